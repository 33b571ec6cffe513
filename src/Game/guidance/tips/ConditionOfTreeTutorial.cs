using Hearthline.Engine.Scenes;
using ResourceManipulation;
using Addons.Scripting.Scripting_Utilities;

namespace TipsController;

/// <summary>
/// A marker of the tree lesson: the player's first hit on a source stores that the player has attacked something and
/// removes <see cref="enableTarget"/> and the marker. Nothing subscribes it by itself; a scene that wants it hands
/// <see cref="OnPlayerOnAttackedSomething"/> to the player's <see cref="PlayerController.AttackedSomething"/>.
/// </summary>
public class ConditionOfTreeTutorial : Behaviour
{
    public const string prefsKey = "is_player_attacked_something";

    public Transform? enableTarget;

    public PlayerController? player;

    /// <summary>Handler of the player's hit: unsubscribes itself and clears the lesson's objects away.</summary>
    public void OnPlayerOnAttackedSomething(ResourceCore resCore)
    {
        if (player is not null)
        {
            player.AttackedSomething -= OnPlayerOnAttackedSomething;
        }

        DestroyUnusedThings();
    }

    public void DestroyUnusedThings()
    {
        SaveUtils.SaveInt(prefsKey, 1);
        if (enableTarget is not null)
        {
            Destroy(enableTarget.SceneObject);
        }

        Destroy(this);
    }
}
