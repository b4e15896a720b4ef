using System.Reflection;
using Shoreline.Engine;

namespace Shoreline.Game.Tests.Content.Check;

/// <summary>
/// Every price is positive: a designer value whose field names a price ("_price", "_unlockPrice",
/// "_prices"...), either a number or a value with an amount, or each entry of a list of them.
/// </summary>
internal sealed class PriceRule : IContentRule
{
    private static readonly string[] AmountNames = ["Amount", "amount", "_amount"];

    public void Check(ContentScene scene, List<ContentProblem> problems)
    {
        foreach (var component in scene.Checked<Component>())
        {
            foreach (var field in DesignerFields.Of(component))
            {
                if (!field.Field.Name.Contains("price", StringComparison.OrdinalIgnoreCase)) continue;
                if (AmountOf(field.Value) is { } amount && amount <= 0)
                    problems.Add(new ContentProblem(scene.Name, field.Where, field.Chain, $"the price is {amount}; a price must be positive"));
            }
        }
    }

    private static double? AmountOf(object? value)
    {
        if (value is null) return null;
        if (IsNumber(value)) return Convert.ToDouble(value, System.Globalization.CultureInfo.InvariantCulture);
        var type = value.GetType();
        foreach (var name in AmountNames)
        {
            const BindingFlags any = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;
            var amount = type.GetField(name, any)?.GetValue(value) ?? type.GetProperty(name, any)?.GetValue(value);
            if (amount is not null && IsNumber(amount)) return Convert.ToDouble(amount, System.Globalization.CultureInfo.InvariantCulture);
        }
        return null;
    }

    private static bool IsNumber(object value) => value is int or long or float or double or decimal or short;
}
