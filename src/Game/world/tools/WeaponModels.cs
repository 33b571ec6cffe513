using Hearthline.Engine.Rendering;
using Hearthline.Engine.Scenes;

/// <summary>The models of a tool's variant list, as every tool shows them: one at a time, the first variant of a type.</summary>
public static class WeaponModels
{
    /// <summary>The model of the first variant for <paramref name="type"/>, or none.</summary>
    public static Transform? ModelOf(List<WeaponVariant> variants, TypeOfResource type)
    {
        foreach (var variant in variants)
        {
            if (variant.TypeOfResource == type)
            {
                return variant.model;
            }
        }

        return null;
    }

    public static void HideAll(List<WeaponVariant> variants)
    {
        foreach (var variant in variants)
        {
            variant.model?.SceneObject.SetActive(false);
        }
    }

    /// <summary>
    /// Hides <paramref name="current"/> and shows the model for <paramref name="type"/> (none when no variant has it); a
    /// change from one model to another plays <paramref name="particleOnSwitch"/>. Returns the model now shown.
    /// </summary>
    public static Transform? Show(List<WeaponVariant> variants, TypeOfResource type, Transform? current, ParticleSystem? particleOnSwitch)
    {
        current?.SceneObject.SetActive(false);
        var model = ModelOf(variants, type);
        if (model != current && current is not null)
        {
            particleOnSwitch?.Play();
        }

        model?.SceneObject.SetActive(true);
        return model;
    }
}
