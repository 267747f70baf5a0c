using Tavlox.Core;
using Tavlox.Level;
using Tavlox.Objects;
using Tavlox.Runtime;

namespace Tavlox.App;

/// <summary>Applies the level's ambience: scenery, light, the tint of ground and objects, rain and lightning.</summary>
public sealed class AmbienceManager : Singleton<AmbienceManager>
{
    public const int Day = 0, Night = 1, Twilight = 2, Rain = 3, Castle = 4, Count = 5;

    const float CertainThunder = 100;

    static readonly AmbienceData[] Ambiences =
    [
        new(new Color(0.322f, 0.486f, 0.47f)),
        new(new Color(0.278f, 0.847f, 0.658f)),
        new(new Color(1, 0.518f, 0)),
        new(new Color(0.164f, 0.573f, 0.49f)),
        new(new Color(0.322f, 0.486f, 0.47f)),
    ];

    static readonly TerrainStyle CastleGround = new("terrain/castle");

    public int currentAmbience;
    public List<Color> tintGround = [Color.White, Color.Hex(0x929CDC), Color.Hex(0xF5CDC8), Color.Hex(0xB9C8DA), Color.White];

    /// <summary>How much the thunder counter rises in a second.</summary>
    readonly float maxDelayBetweenTwoThunder = 4;

    /// <summary>What a draw between the counter and 100 must reach. It is drawn every frame, hence so near to 100.</summary>
    public float invertFrequencyThunder = 99.9f;

    /// <summary>How long a lightning effect stays, in seconds.</summary>
    readonly float delayBeforeTwoThunder = 3;

    SceneObject? currentLight, currentRain, lightningFX;
    float currentPercentThunder;

    public bool isPlayingThunder => lightningFX.Exists;

    /// <summary>The music plays the track of the ambience that is applied, and objects take its light.</summary>
    [OnBoot]
    public static void Tell()
    {
        MusicManager.CurrentAmbience = () => Current?.currentAmbience;
        TintApplicator.CurrentAmbience = () => Instance.currentAmbience;
    }

    public void SwitchAmbience(int id)
    {
        currentAmbience = Valid(id);
        HandleRain();
        GeneralLayerManager.instance?.SwitchEnvironmentWithUnivers();
        PlacedSearch.FindAll<TintApplicator>().ForEach(applicator => applicator.ChangeTint());
        UpdateTintGround();
    }

    /// <summary>Puts the ambience's light in place of the last one.</summary>
    public void SetCurrentAmbience()
    {
        currentLight.OrNull()?.Destroy();
        if (Ambiences[Valid(currentAmbience)] is not { hasLight: true } ambience)
            return;

        currentLight = Scene.Add(new SceneObject("Light")
            .With(new Light { Color = ambience.lightColor, Intensity = ambience.intensity }));
        currentLight.Transform.LocalAngles = new Vector3(ambience.direction, 0, 0);
    }

    public void HandleRain()
    {
        if (currentAmbience != Rain)
            currentRain.OrNull()?.DestroyNow();
        else if (!currentRain.Exists)
            currentRain = Templates.Require(WeatherTemplates.RainPath).Clone();
    }

    public Color GetCurrentTint() => tintGround[currentAmbience >= 0 && currentAmbience < tintGround.Count ? currentAmbience : 0];

    /// <summary>Stone in the castle; elsewhere the look of the level's own ground template.</summary>
    public TerrainStyle? GetGroundStyle() =>
        currentAmbience == Castle
            ? CastleGround : (LevelManager.GroundPrefab ?? GroundTemplates.Fallback).Require<Terrain>().Style;

    public void UpdateTintGround()
    {
        foreach (var terrain in LevelGround.Instances.Select(piece => piece.TerrainRenderer))
            (terrain.Color, terrain.Style) = (GetCurrentTint().WithAlpha(terrain.Color.A), GetGroundStyle());
    }

    /// <summary>Ends the lightning; light, tint and rain stay.</summary>
    public void StopCurrentAmbiance() => lightningFX.OrNull()?.DestroyNow();

    protected override void OnCreate()
    {
        base.OnCreate();
        currentAmbience = Valid(Settings.levelData?.ambience ?? Day);
    }

    protected override void OnUpdate()
    {
        if (currentAmbience != Rain || isPlayingThunder || Time.Delta == 0
            || LevelManager.State is not (LevelState.Play or LevelState.PlayTest))
            return;

        if (Rng.Range(currentPercentThunder, CertainThunder) >= invertFrequencyThunder)
            Strike();
        else
            currentPercentThunder += Time.Delta * maxDelayBetweenTwoThunder;
    }

    static int Valid(int id) => id is >= 0 and < Count ? id : Day;

    void Strike()
    {
        currentPercentThunder = 0;
        lightningFX = Templates.Require(Rng.Pick(WeatherTemplates.LightningPaths)).Clone(Camera.Main?.SceneObject);
        lightningFX.Transform.Position = lightningFX.Transform.Position.XY;
        lightningFX.Destroy(delayBeforeTwoThunder);
    }
}
