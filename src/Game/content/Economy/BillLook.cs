using System.Numerics;
using Shoreline.Engine;

/// <summary>The colours and size of a money bill: a flat green note with a lighter paper band round its middle.</summary>
internal sealed record BillLook(Color Paper, Color Band, Color Seal, Vector3 Size)
{
    public static readonly BillLook Green = new(
        Color.FromHex("#3E9B4F"),
        Color.FromHex("#B8E6B0"),
        Color.FromHex("#2A7339"),
        new Vector3(0.34f, 0.03f, 0.17f));

    /// <summary>How much of the bill's length the band covers.</summary>
    public const float BandShare = 0.28f;
}
