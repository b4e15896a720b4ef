/*
 * Checks that a generic type is found from plain text names, and that a name that cannot be
 * resolved gives null rather than an exception.
 */
using QuorGames;
using QuorGames.ObjectPool;

namespace Shoreline.Game.Tests.Util;

public class GenericTypeInfoTests
{
    [Fact]
    public void Names_resolve_to_the_constructed_generic_type()
    {
        // The name is written without a namespace or the number of type parameters.
        var info = new GenericTypeInfo("GlobalObjectPool", ["PooledObject"]);
        Assert.Equal(typeof(GlobalObjectPool<PooledObject>), info.GetGenericType());
        Assert.Equal("GlobalObjectPool<PooledObject>", info.ToString());
    }

    [Theory]
    [InlineData("NoSuchType", new[] { "PooledObject" })]
    [InlineData("GlobalObjectPool", new[] { "NoSuchArgument" })]
    [InlineData("GlobalObjectPool", new[] { "GameObject" })] // breaks the constraint
    [InlineData("", new string[0])]
    public void Unknown_or_unfitting_names_resolve_to_nothing(string typeName, string[] arguments) =>
        Assert.Null(new GenericTypeInfo(typeName, arguments).GetGenericType());

    [Fact]
    public void An_empty_info_prints_nothing_and_registered_names_win()
    {
        // A default value bypasses the constructor, so ToString must cope with fields that were
        // never set.
        Assert.Equal("", default(GenericTypeInfo).ToString());
        // The open generic type is registered; the arguments are applied on lookup, where the
        // keyword int is accepted as a type name.
        ComponentTypeRegistry.Register(typeof(ListPool<>));
        Assert.Equal(typeof(ListPool<int>), new GenericTypeInfo("ListPool", ["int"]).GetGenericType());
        Assert.Equal(typeof(Shoreline.Engine.GameObject), ComponentTypeRegistry.Resolve("GameObject"));
    }
}
