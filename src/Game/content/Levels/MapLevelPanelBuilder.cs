using System.Numerics;
using Shoreline.Engine;
using Shoreline.Engine.UI;

/// <summary>What a level panel says and offers: a line under the level's name and, where the level has one, its main button.</summary>
internal readonly record struct MapLevelPanelLook(string Description, string? Action = null, Color ActionColor = default, Color ActionText = default);

/// <summary>
/// A panel of the map opened for one level: a card that pops up over the map with the level's name,
/// a line about it, its main button if it has one, and one way back to the map. The panel is built closed.
/// </summary>
internal static class MapLevelPanelBuilder
{
    public const string BackLabel = "Back";

    private static readonly Vector2 CardSize = new(800f, 1020f);
    /// <summary>The card of a panel without a main button is shorter by that button's row.</summary>
    private const float ActionRow = 180f;
    private static readonly Vector2 ActionSize = new(520f, 150f);
    private static readonly Vector2 BackSize = new(340f, 120f);

    /// <summary>Builds the panel; its buttons are returned for the caller to wire (no main button for a look without one).</summary>
    public static (T Panel, Button? Action, Button Back) Build<T>(UIRect holder, string name, MapLevelPanelLook look) where T : UI_MapLevelPanel, new()
    {
        var root = UIKit.Fill(holder, name);
        var content = UIKit.Fill(root, "Content");
        bool hasAction = look.Action is not null;
        var size = hasAction ? CardSize : CardSize - new Vector2(0f, ActionRow);
        var card = UIKit.Card(content, "Card", UIAlignment.MiddleCenter, size, Vector2.Zero, UiPalette.Window, PopupWindowBuilder.CornerRadius, catchesPresses: true);
        // Top to bottom: the level's name, a little island, the line about it, then the buttons.
        var title = UIKit.Label(UIKit.Box(card, "Level", UIAlignment.UpperCenter, new Vector2(700f, 150f), new Vector2(0f, 50f)), "", 110f, UiPalette.Heading);
        BuildPicture(UIKit.Box(card, "Picture", UIAlignment.UpperCenter, new Vector2(440f, 200f), new Vector2(0f, 220f)));
        UIKit.Paragraph(UIKit.Box(card, "Description", UIAlignment.UpperCenter, new Vector2(680f, 170f), new Vector2(0f, 450f)), look.Description, 52f, UiPalette.Body);
        Button? action = null;
        if (hasAction)
            action = UIKit.PushButton(card, "Action", UIAlignment.UpperCenter, ActionSize, new Vector2(0f, 650f),
                look.ActionColor, ActionSize.Y * 0.5f, look.Action, 64f, look.ActionText);
        var back = UIKit.PushButton(card, BackLabel, UIAlignment.UpperCenter, BackSize, new Vector2(0f, hasAction ? 845f : 845f - ActionRow),
            UiPalette.Secondary, BackSize.Y * 0.5f, BackLabel, 52f, UiPalette.Heading);

        content.GameObject.AddComponent<UI_Popup>(p => p._window = card.Transform);
        content.GameObject.SetActive(false);
        var panel = root.GameObject.AddComponent<T>(p =>
        {
            p._levelText = title;
            p._panel = content.GameObject;
        });
        return (panel, action, back);
    }

    /// <summary>A beach like the map's, in its shallows.</summary>
    private static void BuildPicture(UIRect box)
    {
        UIKit.Circle(box, UiPalette.MapShallow);
        var island = UIKit.Box(box, "Beach", UIAlignment.MiddleCenter, new Vector2(340f, 250f), new Vector2(10f, 10f));
        island.Transform.LocalScale = new Vector3(0.8f);
        MapIslandPicture.Beach(island);
    }
}
