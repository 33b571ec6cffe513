using Utilities;
using Hearthline.Engine.Rendering;

/// <summary>The forge's counts of wood and stone.</summary>
public partial class Forge
{
    /// <summary>Wood, stone and the coal of a recipe; saved as "wood", "stone", "resultCoal". The labels and the recipe it is shown against are not saved.</summary>
    [Serializable]
    public class ResourcesAmount
    {
        public int wood;

        public int stone;

        public int resultCoal = 1;

        [NonSerialized]
        public WorldLabel? woodText;

        [NonSerialized]
        public WorldLabel? stoneText;

        [NonSerialized]
        public ResourcesAmount? requiredAmount;

        private int shownWood = -1;
        private int shownStone = -1;

        /// <summary>Shows the record on the two labels against <paramref name="required"/>; returns the record.</summary>
        public ResourcesAmount InitUiItems(WorldLabel? woodLabel, WorldLabel? stoneLabel, ResourcesAmount required)
        {
            woodText = woodLabel;
            stoneText = stoneLabel;
            requiredAmount = required;
            shownWood = shownStone = -1;
            return this;
        }

        /// <summary>Writes "delivered/required" on the labels, formatting only a figure that changed.</summary>
        public void UpdateMsg()
        {
            if (requiredAmount is null)
            {
                return;
            }

            if (woodText is not null && shownWood != wood)
            {
                shownWood = wood;
                woodText.Text = FractionText.Of(wood, requiredAmount.wood);
            }

            if (stoneText is not null && shownStone != stone)
            {
                shownStone = stone;
                stoneText.Text = FractionText.Of(stone, requiredAmount.stone);
            }
        }

        public void ClearStoredAmount() => wood = stone = 0;

        public ResourcesAmount DecreaseBy(ResourcesAmount other)
        {
            wood -= other.wood;
            stone -= other.stone;
            return this;
        }
    }
}
