using System.Numerics;
using Shoreline.Engine;
using Shoreline.Engine.UI;

/// <summary>What a level panel says and offers: a line under the level's name and its main button.</summary>
internal readonly record struct MapLevelPanelLook(string Description, string Action, Color ActionColor, Color ActionText);

/// <summary>
/// A panel of the map opened for one level: a card that pops up over the map with the level's name,
/// a line about it, its main button and a "Back" button to the map. The panel is built closed.
/// </summary>
internal static class MapLevelPanelBuilder
{
    public const string BackLabel = "Back";

    private static readonly Vector2 CardSize = new(800f, 1020f);
    private static readonly Vector2 ActionSize = new(520f, 150f);
    private static readonly Vector2 BackSize = new(340f, 120f);

    /// <summary>Builds the panel; its main button is returned for the caller to wire.</summary>
    public static (T Panel, Button Action, Button Back) Build<T>(UIRect holder, string name, MapLevelPanelLook look) where T : UI_MapLevelPanel, new()
    {
        var root = UIKit.Fill(holder, name);
        var content = UIKit.Fill(root, "Content");
        var card = UIKit.Card(content, "Card", UIAlignment.MiddleCenter, CardSize, Vector2.Zero, UiPalette.Window, PopupWindowBuilder.CornerRadius, catchesPresses: true);
        // Top to bottom: the level's name, a little island, the line about it, then the buttons.
        var title = UIKit.Label(UIKit.Box(card, "Level", UIAlignment.UpperCenter, new Vector2(700f, 150f), new Vector2(0f, 50f)), "", 110f, UiPalette.Heading);
        BuildIsland(UIKit.Box(card, "Picture", UIAlignment.UpperCenter, new Vector2(440f, 200f), new Vector2(0f, 220f)));
        UIKit.Paragraph(UIKit.Box(card, "Description", UIAlignment.UpperCenter, new Vector2(680f, 170f), new Vector2(0f, 450f)), look.Description, 52f, UiPalette.Body);
        var action = UIKit.PushButton(card, "Action", UIAlignment.UpperCenter, ActionSize, new Vector2(0f, 650f),
            look.ActionColor, ActionSize.Y * 0.5f, look.Action, 64f, look.ActionText);
        var back = UIKit.PushButton(card, BackLabel, UIAlignment.UpperCenter, BackSize, new Vector2(0f, 845f),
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

    private static void BuildIsland(UIRect sea)
    {
        UIKit.Circle(sea, UiPalette.MapSea);
        UIKit.Circle(UIKit.Box(sea, "Island", UIAlignment.MiddleCenter, new Vector2(300f, 120f), new Vector2(0f, 10f)), UiPalette.Island);
        UIKit.Circle(UIKit.Box(sea, "Palm", UIAlignment.MiddleCenter, new Vector2(90f), new Vector2(40f, -40f)), UiPalette.Palm);
    }
}
