using Hearthline.Engine.Scenes;
using Railway;

namespace Level;

/// <summary>
/// Shows an object only while its conditions hold: every object of <see cref="ifEnabled"/> active, none of
/// <see cref="ifDisabled"/> active, and the road of every station of <see cref="ifBuilded"/> built. Empty lists are satisfied.
/// </summary>
public class EnableByState : Behaviour
{
    public List<SceneObject> ifEnabled = [];

    public List<RailwayStation> ifBuilded = [];

    public List<SceneObject> ifDisabled = [];

    /// <summary>The object shown or hidden.</summary>
    public SceneObject? whatToControl;

    protected override void Update()
    {
        if (whatToControl is not null)
        {
            whatToControl.SetActive(Holds());
        }
    }

    private bool Holds()
    {
        foreach (var obj in ifEnabled)
        {
            if (!obj.ActiveInHierarchy)
            {
                return false;
            }
        }

        foreach (var obj in ifDisabled)
        {
            if (obj.ActiveInHierarchy)
            {
                return false;
            }
        }

        foreach (var station in ifBuilded)
        {
            if (!station.IsRoadBuilt)
            {
                return false;
            }
        }

        return true;
    }
}
