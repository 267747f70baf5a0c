/*
 * Goes through the ambiences of a level and the loading screen, looking for gaps in the picture
 * and for scene objects left over from an earlier ambience. Each test starts its own Journey and
 * disposes of it at the end, while the ambience is switched through the shared AmbienceManager.
 */
using Tavlox.App;
using Tavlox.Level;
using Tavlox.Objects;
using Tavlox.Runtime;

namespace Tavlox.Game.Tests;

public sealed class AmbienceTests
{
    static AmbienceManager Ambience => AmbienceManager.Instance;

    [Fact]
    public void Every_ambience_fills_the_view_and_leaves_nothing_of_the_last_behind()
    {
        using var game = Journey.SignedIn().OpenNewLevel();
        var editing = LevelManager.Instance.cameraMode.behaviorCameraEdit;
        // Magenta shows wherever the scenery leaves a gap, so a single pixel of it in the picture
        // fails the test.
        editing.CameraMain.Background = new Color(1, 0, 1);
        for (int id = 0; id < AmbienceManager.Count; id++)
        {
            Ambience.SwitchAmbience(id);
            foreach (var corner in new Vector3[] { new(0, 0, -14), new(150, 50, -14) })
            {
                editing.ReInitialize(corner, zoom: 15);
                game.Wait(0.5f);
                var picture = ScreenCapture.Take(drawn => drawn.SortingLayer == SortingLayerNames.Background).Resized(64, 36);
                // The index runs over the shrunken picture row by row: 130 is column 2, row 2.
                Assert.DoesNotContain(Enumerable.Range(0, 64 * 36).Select(i => picture.GetPixel(i % 64, i / 64)),
                    pixel => pixel is { R: > 0.8f, G: < 0.2f, B: > 0.8f });
            }

            // These counts must hold after each switch; leftovers of the previous ambience would
            // raise them.
            Assert.Equal(GeneralLayerManager.instance!.layerList.Count, Scene.FindAll<LayerManager>().Count);
            Assert.Equal(4, GeneralLayerManager.instance.GetAllInChildren<Collider>().Count(collider => collider.Enabled));
            Assert.Empty(GeneralLayerManager.instance.GetAllInChildren<ParticleEmitter>());
            Assert.Single(Scene.FindAll<Light>());
            Assert.Equal(id == AmbienceManager.Rain ? 1 : 0, Scene.FindAll<Rainfall>().Count);
            var ground = LevelGround.Instances[0].TerrainRenderer;
            Assert.Equal((Ambience.tintGround[id], id == AmbienceManager.Castle),
                (ground.Color, ground.Style!.Sheet.EndsWith("castle")));
        }
        Assert.False(game.Logged("No such sprite: ld_background"));

        // Count is one past the last id, and such an id falls back to Day.
        Ambience.SwitchAmbience(AmbienceManager.Count);
        Assert.Equal(AmbienceManager.Day, Ambience.currentAmbience);
    }

    [Fact]
    public void Lightning_comes_in_rainy_play_and_leaves_no_light_on_when_cut_short()
    {
        using var game = Journey.SignedIn().PlayNewLevel();
        Ambience.invertFrequencyThunder = 0;
        game.Wait(0.5f);
        Assert.False(Ambience.isPlayingThunder);

        Ambience.SwitchAmbience(AmbienceManager.Rain);
        game.WaitUntil(() => Scene.FindAll<LightHandler>().Exists(handler => handler.inThunder));
        Assert.Single(Scene.FindAll<LightningFX>());

        // Stopped while a handler is still in thunder, the moment at which a light could stay on.
        Ambience.StopCurrentAmbiance();
        Assert.DoesNotContain(Scene.FindAll<LightHandler>(), handler => handler.inThunder);
    }

    [Fact]
    public void The_loading_screen_fills_its_bar_and_then_gives_way()
    {
        using var game = Journey.AtStart();

        LoadingSceneManager.LoadScene(MenuScene.Name);

        // Until the manager exists the comparison with null is false, so the wait simply goes on.
        game.WaitUntil(() => Scene.Find<LoadingSceneManager>()?.bar.Fill > 0.6f).Screenshot("loading");
        game.WaitUntil(() => MenuScene.IsActive);
    }
}
