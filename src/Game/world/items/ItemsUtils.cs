using Hearthline.Engine.Scenes;
using ResourceManipulation;

namespace DefaultNamespace.Refactoring.Items;

/// <summary>Sums over lists of items for the pads' model.</summary>
public static class ItemsUtils
{
    /// <summary>One pair per type in the order the types first appear, each with the sum of <see cref="Resource.AmountOf"/> of its living items.</summary>
    public static List<(TypeOfResource type, double amount)> CalculateSum(IReadOnlyList<Resource> items)
    {
        var sums = new List<(TypeOfResource type, double amount)>();
        foreach (var item in items)
        {
            if (!EngineObject.IsAlive(item))
            {
                continue;
            }

            var index = sums.FindIndex(pair => pair.type == item.type);
            if (index < 0)
            {
                sums.Add((item.type, item.AmountOf));
            }
            else
            {
                sums[index] = (item.type, sums[index].amount + item.AmountOf);
            }
        }

        return sums;
    }
}
