namespace BarsPack;

/// <summary>A range of bar maxima from <see cref="DiapasonStartValue"/> up, and the tick density it uses.</summary>
[Serializable]
public class EveryNMultiplyBy
{
    public float diapasonStartValue = 100f;

    public float pixelPerHp = 0.0125f;

    public float DiapasonStartValue => diapasonStartValue;

    public float PixelPerHp => pixelPerHp;
}
