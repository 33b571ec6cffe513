using Hearthline.Engine.Assets;

namespace Addons.Internal.DataAssetVariables;

/// <summary>A number range with a current value, shared through a data asset, and how far along the range the value is.</summary>
public class MinMaxFloat : DataAsset
{
    /// <summary>Whether <see cref="Percent"/> may go below 0 and above 1.</summary>
    public bool calculatePercentUnclamped;

    public float maxValue;

    public float minValue;

    /// <summary>The current value; not stored.</summary>
    [NonSerialized]
    public float currentValue;

    /// <summary>
    /// How far <see cref="currentValue"/> lies from <see cref="minValue"/> to <see cref="maxValue"/>, as a fraction (0.5 half
    /// way), limited to 0..1 unless <see cref="calculatePercentUnclamped"/>; 0 for a range of no width.
    /// </summary>
    public float Percent
    {
        get
        {
            if (maxValue == minValue)
            {
                return 0f;
            }

            var p = (currentValue - minValue) / (maxValue - minValue);
            return calculatePercentUnclamped ? p : Math.Clamp(p, 0f, 1f);
        }
    }
}
