using QuorGames.ObjectPool;
using Shoreline.Engine;

/// <summary>Fills the resource pile on its object when first active: a number of objects of one kind and value, placed without animation.</summary>
public class ResourceObjectStackInitializer : Component
{
    public const string NO_STACK = "A resource pile initializer finds no resource pile on its object: ";

    internal Resource _resource = null!;
    internal int _valuePerObject;
    internal int _startingAmount = 10;

    protected override void Start()
    {
        var stack = GetComponent<ObjectStackBase<ResourceObject>>();
        if (stack is null)
        {
            Log.Error(NO_STACK + Name, this);
            return;
        }
        if (_startingAmount <= 0) return;
        var objects = ListPool<ResourceObject>.Get();
        for (int i = 0; i < _startingAmount; i++) objects.Add(ResourceObjectPool.Get(_resource, _valuePerObject));
        stack.InitializeWithObjects(objects);
        ListPool<ResourceObject>.Release(objects);
    }
}
