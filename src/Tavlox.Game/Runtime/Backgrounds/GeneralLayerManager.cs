/*
 * Keeps the current scenery and the level's four limits as children of one scene object. A switch
 * picks a template by ambience, clones it, clears the old layers, moves the new ones over and then
 * builds the limits. The first manager to be created registers itself and starts a switch on its
 * own if none has happened by then. The layer list, the limit list and the children must change
 * together, which is why replacing goes through ClearEnvironment and then LeaveEnvironment.
 */
using Tavlox.App;
using Tavlox.Core;
using Tavlox.Level;

namespace Tavlox.Runtime;

/// <summary>Builds the scenery of the level's ambience, and the walls around the level.</summary>
public sealed class GeneralLayerManager : Component
{
    /// <summary>Which sides of the level get a limit.</summary>
    public record struct Limits(bool limitRight, bool limitLeft, bool limitTop, bool limitBottom);

    /// <summary>
    /// The order matters, because the ambience number is the index: 4 gives the castle.
    /// </summary>
    static readonly string[] EnvironmentNames =
        ["IslandEnvironment", "NightAmbience", "TwilightAmbience", "RainAmbience", "CastleEnvironment"];

    static GeneralLayerManager? registered;

    [Copied] Limits globalParams = new(true, true, true, true);

    /// <summary>The camera that new layers tile around; the main one unless set.</summary>
    public Camera? cameraEdit;

    readonly int levelLimitSize = 4;

    public static GeneralLayerManager? instance => registered.OrNull();

    public bool isActive { get; private set; }
    public List<LayerManager> layerList { get; } = [];
    public List<SceneObject> limitGList { get; } = [];

    /// <summary>False in the editor.</summary>
    public bool ParticlesShown { get; private set; } = true;

    [OnBoot]
    public static void Reset() => registered = null;

    public void SwitchEnvironmentWithUnivers()
    {
        // A number outside the list, such as -1 or 5, falls back to the island.
        string name = EnvironmentNames.ElementAtOrDefault(AmbienceManager.Instance.currentAmbience) ?? EnvironmentNames[0];
        // Without a template the present scenery stays, yet the ambience is still applied below.
        if (Templates.Find($"background/{name}") is { } template)
            SwitchEnvironmentAndInitNew(template.Clone(), cameraEdit ?? Camera.Main);
        AmbienceManager.Instance.SetCurrentAmbience();
    }

    /// <summary>
    /// Takes over the layers of a placed environment in place of the present ones, and discards the rest of it.
    /// </summary>
    public void SwitchEnvironmentAndInitNew(SceneObject environment, Camera? camera)
    {
        // Must come first: LeaveEnvironment empties the list, after which no layer could be
        // reached for its reset.
        ClearEnvironment();
        LeaveEnvironment();
        // Reverse reads all the children before handing out the first, so moving them to another
        // parent inside the loop does not disturb the walk. The last child thus becomes the first
        // in layerList.
        foreach (var layer in environment.Children.Select(child => child.Get<LayerManager>()).OfType<LayerManager>().Reverse())
        {
            layer.SceneObject.SetParent(SceneObject, keepWorldPlacement: false);
            layerList.Add(layer);
            layer.InitBackground(camera);
        }
        // Only now, since layers still under the environment would be destroyed with it.
        environment.DestroyNow();
        isActive = true;
        // The old limits went with the other children in LeaveEnvironment, so they are built again
        // here from the current level size.
        SetLevelLimit();
    }

    /// <summary>
    /// Resets the layers but keeps them listed and in place; only LeaveEnvironment removes them.
    /// </summary>
    public void ClearEnvironment()
    {
        layerList.ForEach(layer => layer.ClearAndReset());
        isActive = false;
    }

    public void LeaveEnvironment()
    {
        SceneObject.DestroyChildrenNow();
        layerList.Clear();
        limitGList.Clear();
    }

    public void SwitchReferentCamera(Camera camera) => layerList.ForEach(layer => layer.ChangeCamera(camera));

    /// <summary>
    /// Stores the choice as well as applying it to the present chunks, inactive ones included, so
    /// that it can still be read later.
    /// </summary>
    public void particleSystemManager(bool isEdit)
    {
        ParticlesShown = !isEdit;
        foreach (var chunk in GetAllInChildren<GraphicLayer>(includeInactive: true))
            chunk.ShowParticles(ParticlesShown);
    }

    /// <summary>Takes gradients and lightmaps off everything tagged as scenery.</summary>
    public static void SwitchToDefaultMat()
    {
        foreach (var sprite in Scene.FindAllTagged(Tags.Layers).SelectMany(scenery => scenery.GetAll<SpriteRenderer>()))
            (sprite.Gradient, sprite.Lightmap, sprite.Additive) = (null, null, false);
    }

    public void smoothTransiEditPlay(float value) => Tween.Scale(SceneObject, Vector3.One * value, 0.8f);

    protected override void OnCreate()
    {
        // The first manager wins, and a later one destroys itself without touching the
        // registration.
        if (instance == null)
            registered = this;
        else
            Destroy();
    }

    protected override void OnStart()
    {
        // Skips a manager that is not the registered one, and scenery that a caller has already
        // switched in.
        if (instance == this && !isActive)
            SwitchEnvironmentWithUnivers();
    }

    // The halves are whole numbers on purpose: stored levels were built against these walls.
    void SetLevelLimit()
    {
        // Integer division drops the half: a width of 61 centres the floor at x = 30 and not 30.5.
        // With a thickness of 4 the floor's centre lies at y = -2, so its upper face is at 0.
        int width = Settings.levelData.levelWidth, height = Settings.levelData.levelHeight, thickness = levelLimitSize;
        if (globalParams.limitBottom)
            AddLimit((width / 2, -thickness / 2), width, thickness, isTrigger: false);
        // The top is a trigger and so does not block, unlike the other three sides.
        if (globalParams.limitTop)
            AddLimit((width / 2, height + thickness / 2), width, thickness, isTrigger: true);
        if (globalParams.limitRight)
            AddLimit((width + thickness / 2, height / 2), thickness, height, isTrigger: false);
        if (globalParams.limitLeft)
            AddLimit((-thickness / 2, height / 2), thickness, height, isTrigger: false);
    }

    /// <summary>
    /// Each limit becomes a child of this object, so LeaveEnvironment destroys it along with the
    /// layers.
    /// </summary>
    void AddLimit(Vector2 center, int width, int height, bool isTrigger)
    {
        var limit = new SceneObject("levelLimit").OnLayer(Layers.LevelLimit)
            .With(new BoxCollider { Offset = center, Size = (width, height), IsTrigger = isTrigger });
        limit.SetParent(SceneObject);
        limitGList.Add(limit);
    }
}
