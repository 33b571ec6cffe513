using Hearthline.Engine.Scenes;

/// <summary>A scene toggle of the tutor: at the start of stage <see cref="stage"/>, <see cref="target"/> is made active or inactive as <see cref="state"/> says.</summary>
[Serializable]
public class WhatToEnable
{
    public SceneObject? target;

    public int stage;

    public bool state;

    /// <summary>Applies the toggle when <paramref name="i"/> is its stage; any other stage does nothing.</summary>
    public void DoOnStage(int i)
    {
        if (i == stage)
        {
            target?.SetActive(state);
        }
    }
}
