using System.Numerics;
using Hearthline.Engine.Loop;
using Hearthline.Engine.Rendering;
using Hearthline.Engine.Scenes;

/// <summary>
/// Floating signs over resource sources that need a better axe or pickaxe: a sign rises, fades out over
/// <see cref="popupDuration"/> and faces the camera. Signs are pooled: <see cref="poolSize"/> hidden copies per tool are
/// made with the pop-up, and showing or retiring one only moves it between its pool and the active list. A request for a
/// tool whose pool is empty borrows an axe sign; either way a sign goes back to the pool it came from. One pop-up is live
/// per game (<see cref="Instance"/>); another one destroys itself.
/// </summary>
public class TierPopup : Behaviour
{
    private static TierPopup? instance;

    public SceneObject? axePopupTemplate;

    public SceneObject? pickaxePopupTemplate;

    public int poolSize = 10;

    public float popupDuration = 2f;

    /// <summary>Height of a sign above the point it is shown at.</summary>
    public float popupOffset = 1f;

    /// <summary>How fast a sign rises, in units per second.</summary>
    public float moveSpeed = 1f;

    /// <summary>Copied into each sign; the fade follows the duration.</summary>
    public float fadeSpeed = 1f;

    public Dictionary<TypeOfTool, Queue<SceneObject>>? popupPools;

    public List<PopupData>? activePopups;

    // Each pooled sign's renderers, looked up once when the pools are made.
    private readonly Dictionary<SceneObject, SpriteRenderer[]> renderers = [];

    // Each pooled sign's texts, which fade with its square so a sign never outlives its fade as bare words.
    private readonly Dictionary<SceneObject, WorldLabel[]> labels = [];

    static TierPopup() => EngineRuntime.RegisterReset(static () => instance = null);

    /// <summary>The live pop-up.</summary>
    public static TierPopup? Instance => instance;

    /// <summary>The number of signs on screen; 0 before the pools exist.</summary>
    public int ActivePopupsCount => activePopups?.Count ?? 0;

    /// <summary>The number of pools (one per tool); 0 before they exist.</summary>
    public int AvailableInPool => popupPools?.Count ?? 0;

    /// <summary>
    /// Shows a sign of <paramref name="tool"/> at <paramref name="position"/> raised by <see cref="popupOffset"/>, or an
    /// axe sign when that tool's pool is empty, or nothing when the axe pool is empty too; called by a source hit with a
    /// too-weak tool.
    /// </summary>
    public void ShowTierPopup(Vector3 position, TypeOfTool tool)
    {
        if (popupPools is null || activePopups is null)
        {
            return;
        }

        var from = popupPools.TryGetValue(tool, out var own) && own.Count > 0 ? tool : TypeOfTool.Axe;
        if (!popupPools.TryGetValue(from, out var queue) || queue.Count == 0)
        {
            return;
        }

        var sign = queue.Dequeue();
        sign.Transform.Position = position + (Vector3.UnitY * popupOffset);
        sign.SetActive(true);
        var signRenderers = renderers[sign];
        SetAlpha(signRenderers, 1f);
        SetAlpha(labels[sign], 1f);
        activePopups.Add(new PopupData
        {
            sceneObject = sign,
            spriteRenderers = signRenderers,
            currentTime = 0f,
            moveSpeed = moveSpeed,
            fadeSpeed = fadeSpeed,
            duration = popupDuration,
            // The pool the sign came from, so a borrowed axe sign goes back to the axe pool.
            toolType = from,
        });
    }

    /// <summary>Shows an axe sign at the pop-up's own position.</summary>
    public void ShowTestPopup() => ShowTierPopup(Transform.Position, TypeOfTool.Axe);

    protected override void Awake()
    {
        if (instance is null || !EngineObject.IsAlive(instance))
        {
            instance = this;
        }
        else
        {
            EngineObject.Destroy(SceneObject);
        }

        popupPools = [];
        activePopups = [];
        MakePool(TypeOfTool.Axe, axePopupTemplate);
        MakePool(TypeOfTool.Pickaxe, pickaxePopupTemplate);
    }

    protected override void Update()
    {
        if (activePopups is null || popupPools is null)
        {
            return;
        }

        var delta = Time.DeltaTime;
        var camera = Camera.Main;
        for (var i = activePopups.Count - 1; i >= 0; i--)
        {
            var popup = activePopups[i];
            popup.currentTime += delta;
            var sign = popup.sceneObject!.Transform;
            sign.Position += Vector3.UnitY * (popup.moveSpeed * delta);
            var alpha = 1f - Math.Clamp(popup.currentTime / popup.duration, 0f, 1f);
            SetAlpha(popup.spriteRenderers, alpha);
            SetAlpha(labels[popup.sceneObject], alpha);
            if (camera is not null)
            {
                sign.Rotation = camera.Transform.Rotation;
            }

            if (popup.IsFinished)
            {
                popup.sceneObject.SetActive(false);
                var home = popupPools.TryGetValue(popup.toolType, out var queue) ? queue : popupPools[TypeOfTool.Axe];
                home.Enqueue(popup.sceneObject);
                activePopups.RemoveAt(i);
            }
        }
    }

    protected override void OnDestroy()
    {
        if (instance == this)
        {
            instance = null;
        }
    }

    private void MakePool(TypeOfTool tool, SceneObject? template)
    {
        var queue = new Queue<SceneObject>(poolSize);
        popupPools![tool] = queue;
        if (template is null)
        {
            return;
        }

        for (var i = 0; i < poolSize; i++)
        {
            var sign = EngineObject.Instantiate(template, Transform);
            sign.SetActive(false);
            renderers[sign] = sign.GetComponentsInChildren<SpriteRenderer>(includeInactive: true);
            labels[sign] = sign.GetComponentsInChildren<WorldLabel>(includeInactive: true);
            queue.Enqueue(sign);
        }
    }

    private static void SetAlpha(SpriteRenderer[]? signRenderers, float alpha)
    {
        if (signRenderers is null)
        {
            return;
        }

        foreach (var renderer in signRenderers)
        {
            if (EngineObject.IsAlive(renderer))
            {
                renderer.Color = renderer.Color with { A = alpha };
            }
        }
    }

    private static void SetAlpha(WorldLabel[] signLabels, float alpha)
    {
        foreach (var label in signLabels)
        {
            if (EngineObject.IsAlive(label))
            {
                label.Color = label.Color with { A = alpha };
            }
        }
    }

    /// <summary>One sign on screen: its renderers, its clock and the pool it goes back to.</summary>
    public class PopupData
    {
        public SceneObject? sceneObject;

        public SpriteRenderer[]? spriteRenderers;

        public float currentTime;

        public float moveSpeed;

        public float fadeSpeed;

        public float duration;

        public TypeOfTool toolType;

        public bool IsFinished => currentTime >= duration;
    }
}
