namespace Hearthline.Engine.Mathematics;

/// <summary>An RGBA colour of 8-bit channels (particles keep their start colour in this form).</summary>
public readonly record struct Color32(byte R, byte G, byte B, byte A = 255)
{
    /// <summary>Every 8-bit colour is a float colour exactly.</summary>
    public static implicit operator Color(Color32 color) => Color.FromBytes(color.R, color.G, color.B, color.A);

    /// <summary>Rounds each channel, clamped to [0, 1], to the nearest of 256 steps; explicit because it loses precision.</summary>
    public static explicit operator Color32(Color color) => new(ToByte(color.R), ToByte(color.G), ToByte(color.B), ToByte(color.A));

    private static byte ToByte(float channel) => (byte)MathF.Round(Math.Clamp(channel, 0f, 1f) * 255f);
}
