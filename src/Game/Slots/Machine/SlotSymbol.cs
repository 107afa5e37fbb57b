using System.Numerics;
using Engine.Core;
using Engine.Drawing;

namespace Vexo;

/// <summary>
/// One tile of a reel cylinder. It carries a symbol, measures its own speed every frame and shows
/// the motion-blurred image while it moves fast, and hosts the win effect and particles of a win.
/// </summary>
public sealed class SlotSymbol : Component
{
    /// <summary>World units per second above which a tile shows its blurred image.</summary>
    public const float BlurSpeed = 10f;

    public SpriteRenderer? sR;
    public float speed;
    public int defaultSortingOrder = 10;
    public int defaultSortingLayerID;
    public GameObject? particles;
    public GameObject? winLightGO;
    public Vector3 pos;
    public Vector3 oldPos;
    public WinSymbolBehavior? wsb;
    private bool blurShown;
    private bool hidden;
    private bool facing = true;
    private GameObject? winEffect;

    public SlotIcon? Icon { get; set; }
    public int IconID { get; set; }
    public SlotController? Slot { get; set; }

    protected override void Awake() => sR ??= GetComponent<SpriteRenderer>();

    protected override void Start()
    {
        Slot = GetComponentInParent<SlotController>();
        // Measuring from the tile's real place keeps the first frame from reading as a jump.
        pos = oldPos = Transform.Position;
        facing = Transform.Forward.Z > 0;
        ApplyVisibility();
    }

    protected override void Update()
    {
        var world = Transform.LocalToWorld;
        pos = new Vector3(world.M41, world.M42, world.M43);
        float dt = Time.DeltaTime;
        if (dt > 0) speed = Vector3.Distance(pos, oldPos) / dt;
        oldPos = pos;
        bool blur = speed > BlurSpeed;
        if (blur != blurShown) SetIcon(blur);

        // The far side of the cylinder is never seen; drawing it would show it through the window.
        // The z of the tile's own z axis in the world: above 0 while its face is turned to the viewer.
        bool front = world.M33 > 0;
        if (front != facing)
        {
            facing = front;
            ApplyVisibility();
        }
    }

    protected override void OnDisable() => DestroyWinObject();

    protected override void OnDestroy() => DestroyWinObject();

    /// <summary>Loads a symbol; a tile that moves at all shows it blurred at once.</summary>
    public void SetIcon(SlotIcon? icon, int iconID)
    {
        Icon = icon;
        IconID = iconID;
        SetIcon(speed > 0);
    }

    public void SetIcon(bool blur)
    {
        if (Icon is null) return;
        blurShown = blur;
        if (sR is not null) sR.Sprite = blur ? Icon.iconBlur : Icon.iconSprite;
    }

    public string? GetSprite() => Icon?.iconSprite;

    public int GetSortingOrder() => sR?.SortingOrder ?? defaultSortingOrder;

    public int GetSortingLayerID() => sR?.SortingLayer ?? defaultSortingLayerID;

    public void ShowSymbol()
    {
        hidden = false;
        ApplyVisibility();
    }

    public void HideSymbol()
    {
        hidden = true;
        ApplyVisibility();
    }

    private void ApplyVisibility()
    {
        if (sR is not null) sR.Enabled = !hidden && facing;
    }

    /// <summary>Puts the first win effect that answers to <paramref name="tag"/> on the tile: the symbol's own first, then the slot's.</summary>
    public void ShowWinPrefab(string tag)
    {
        DestroyWinObject();
        var prefab = Icon?.GetWinPrefab(tag) ?? Slot?.GetWinPrefab(tag);
        if (prefab is null) return;
        var go = prefab.Template.Instantiate(Transform);
        go.Transform.LocalPosition = Vector3.Zero;
        go.Transform.LocalScale = Vector3.One;
        go.Transform.LocalRotation = Quaternion.Identity;
        wsb = go.GetComponent<WinSymbolBehavior>();
        winEffect = go;
    }

    public void DestroyWinObject()
    {
        ShowSymbol();
        if (winEffect is { IsDestroyed: false }) winEffect.Destroy();
        winEffect = null;
        wsb = null;
    }

    /// <summary>Starts or ends the tile's particles; they live on the cylinder so they do not turn with the tile's win effect.</summary>
    public void ShowParticles(bool activity, Template? particlesPrefab)
    {
        if (!activity)
        {
            if (particles is { IsDestroyed: false }) particles.Destroy();
            particles = null;
            return;
        }
        if (particlesPrefab is null || particles is { IsDestroyed: false }) return;
        var parent = Transform.Parent;
        particles = particlesPrefab.Instantiate(parent);
        particles.Transform.Position = Transform.Position;
        particles.Transform.Rotation = Transform.Rotation;
        particles.Transform.LocalScale = Transform.LocalScale;
    }
}
