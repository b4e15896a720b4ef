/*
 * Gathers the colours that the beach builders read by name when they make their shapes and the
 * camera. The values are fixed once the class is first used, so a change here reaches each builder
 * that names the colour. Several are shared between unrelated objects, so check the uses before
 * tuning one for a single prop.
 */
using Shoreline.Engine;

/// <summary>The beach's colours: bright, warm and a little pastel.</summary>
internal static class BeachPalette
{
    public static readonly Color Sky = Color.FromHex("#8FD3F4");
    public static readonly Color Sand = Color.FromHex("#F4D9A0");
    /// <summary>
    /// Used for both the shore slope and the sea bed, so the join between them doesn't show through
    /// the water.
    /// </summary>
    public static readonly Color WetSand = Color.FromHex("#D9B97E");
    public static readonly Color Sea = Color.FromHex("#2EC4C9");
    public static readonly Color Foam = Color.FromHex("#F2FBFB");
    public static readonly Color Trunk = Color.FromHex("#A0703F");
    /// <summary>
    /// Alternates with Trunk from segment to segment; the contrast between the two is what draws
    /// the palm's rings.
    /// </summary>
    public static readonly Color TrunkRing = Color.FromHex("#8A5C31");
    public static readonly Color Leaf = Color.FromHex("#3DBB5E");
    /// <summary>
    /// Alternates with Leaf round the crown, so overlapping leaves stay readable.
    /// </summary>
    public static readonly Color LeafDark = Color.FromHex("#2A9A4B");
    public static readonly Color Coconut = Color.FromHex("#6B4423");
    public static readonly Color Wood = Color.FromHex("#E0B27A");
    public static readonly Color WoodDark = Color.FromHex("#9C6B3E");
    public static readonly Color Thatch = Color.FromHex("#E8C35E");
    public static readonly Color Rock = Color.FromHex("#A9A9B3");
    /// <summary>
    /// Shared widely: cheeks, boards, an umbrella, a buoy, starfish and the round hut's band all
    /// change with it.
    /// </summary>
    public static readonly Color Coral = Color.FromHex("#FF6F61");
    public static readonly Color Sunny = Color.FromHex("#FFD23F");
    public static readonly Color Teal = Color.FromHex("#17A2B8");
    public static readonly Color Lilac = Color.FromHex("#B28DFF");
    public static readonly Color White = Color.FromHex("#FFFFFF");
    public static readonly Color Skin = Color.FromHex("#F6C29A");
    public static readonly Color Shirt = Color.FromHex("#FF8A3D");
    public static readonly Color Shorts = Color.FromHex("#2F6FDE");
    public static readonly Color Hair = Color.FromHex("#4A2F1D");
    public static readonly Color Eye = Color.FromHex("#222222");
    /// <summary>
    /// BillModel paints from the BillLook it is given, and BillLook.Green has its own hex values,
    /// so changing this one doesn't recolour that look.
    /// </summary>
    public static readonly Color Bill = Color.FromHex("#6CCB5F");
    public static readonly Color BillBand = Color.FromHex("#3E9B45");
    public static readonly Color Cabin = Color.FromHex("#9FDDEB");
    public static readonly Color Mint = Color.FromHex("#8EE3C8");
    public static readonly Color Navy = Color.FromHex("#2B3A67");
    public static readonly Color Straw = Color.FromHex("#E9CF86");
    public static readonly Color Pink = Color.FromHex("#FF9EC4");
    public static readonly Color Blond = Color.FromHex("#E8C46A");
    public static readonly Color SkinDark = Color.FromHex("#B9825C");
    public static readonly Color SkinLight = Color.FromHex("#FBD9BE");
    /// <summary>
    /// Same value as White but a separate entry, so the title can be changed without touching the
    /// white props.
    /// </summary>
    public static readonly Color Title = Color.FromHex("#FFFFFF");
    public static readonly Color TitleOutline = Color.FromHex("#0B5C73");
    /// <summary>
    /// Given as four floats instead of hex, to carry an alpha of 0.45 that lets the background show
    /// through.
    /// </summary>
    public static readonly Color TitleShadow = new(0f, 0.2f, 0.3f, 0.45f);
}
