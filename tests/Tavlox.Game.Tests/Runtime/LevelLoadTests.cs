/*
 * Builds a level in the editor, has it loaded for play, and checks what the load made of the
 * placed objects. The lambda given to PlayNewLevel runs while the level is still being edited, and
 * Put adds catalogue entries there. Once play has begun, Copy fetches the loaded counterparts by
 * catalogue id. The placed-object searches are then compared with walks of the scene, and programs
 * are judged by the movement they cause.
 */
using Tavlox.Blocks;
using Tavlox.Level;
using Tavlox.Objects;
using Tavlox.Runtime;
using static Tavlox.Blocks.BlockScript;
using static Tavlox.Level.BlockName;

namespace Tavlox.Game.Tests;

/// <summary>A published level as its load builds it afresh from the server's answer, played.</summary>
public sealed class LevelLoadTests
{
    const float Floor = 3;

    static LevelObject Named(string name) => LevelManager.LevelObjectCur.First(entry => entry.readableName == name);

    /// <summary>
    /// Skips custom entries and those without a template, so the match is a built-in object that
    /// can be placed.
    /// </summary>
    static LevelObject FirstOf(BrickType type) =>
        LevelManager.LevelObjectCur.First(entry => entry is { custom: null, templateObject: not null } && entry.type == type);

    /// <summary>
    /// The position is the object's centre, hence the half height: with tileSizeY 2 and above 5, y
    /// is 3 + 5 + 1 = 9 and the underside is 5 over the floor.
    /// </summary>
    static LevelObjectInstance Put(LevelObject entry, float x, float above = 0) =>
        LevelManager.Create(entry, new Vector2(x, Floor + above + entry.tileSizeY / 2f), 1, 0, snap: false,
            memorize: false, addToData: true)!;

    /// <summary>
    /// Takes the first placed instance of the entry, so at least one must be in the level or the
    /// index throws.
    /// </summary>
    static SceneObject Copy(int catalogueId) =>
        LevelManager.LevelObjectCur.First(entry => entry.idBrickParent == catalogueId).Instances[0].obj!;

    [Fact]
    public void The_searches_through_the_placed_objects_find_what_a_walk_of_the_whole_scene_finds()
    {
        // Assigned inside the editor lambda and used again after the load, where their
        // idBrickParent leads to the loaded copies.
        LevelObject coin = null!, creature = null!, backdrop = null!;
        using var game = Journey.SignedIn().PlayNewLevel(editor =>
        {
            (coin, creature, backdrop) = (Named("Coin"), FirstOf(BrickType.IA), FirstOf(BrickType.DECO_BACK));
            Course.WithPit(editor);
            LevelObject[] crowd = [coin, Named("SlowMotion"), Named("HealthPack"), creature, backdrop,
                FirstOf(BrickType.DECO_FRONT), Named("Crate"), coin];
            foreach (var (i, entry) in crowd.Index())
                Put(entry, 10 + 2 * i);
            Put(coin, 30).SetGhost(true);
        }).Wait(0.5f);
        AssertFindsAsTheScene(atLeast: 2);

        // A copy made in play stands beside the placed ones, and a placed one moved away breaks the level's order.
        Copy(coin.idBrickParent).Clone(parent: LevelManager.RootElement.SceneObject);
        Copy(backdrop.idBrickParent).SetParent(LevelManager.RootTemp.SceneObject);
        Copy(creature.idBrickParent).Active = false;
        AssertFindsAsTheScene(atLeast: 2);
    }

    [Fact]
    public void The_programs_of_a_loaded_level_each_start_once_as_play_begins()
    {
        using var game = Journey.SignedIn().PlayNewLevel(editor =>
        {
            Course.Bridged(editor);
            var (crate, wizard) = (Put(Named("Crate"), 20, above: 5), Put(Named("Wizard"), 30));
            editor.WaitUntil(() => Http.PendingCount == 0);
            (crate.blockList, wizard.blockList) = (Program(Do(Levitate)), Program(Do(MoveForward, 3)));
            crate.SendProgram();
            wizard.SendProgram();
            // The played level is built from the server's answer, so the sent programs must have
            // arrived before the editor is left.
            editor.WaitUntil(() => Http.PendingCount == 0);
        });
        var (crate, wizard) = (Copy(Named("Crate").idBrickParent), Copy(Named("Wizard").idBrickParent));
        var wizardFrom = wizard.Transform.Position;

        Assert.Equal((1, 1), (crate.Require<BlockManager>().NbBlockChains, wizard.Require<BlockManager>().NbBlockChains));
        game.Wait(2.5f);
        // Without its program the crate falls to the floor.
        Assert.True(crate.Transform.Position.Y > Floor + 4, $"The crate fell to {crate.Transform.Position}.");
        // The distance is absolute, so a walk to either side passes.
        Assert.True(Math.Abs(wizard.Transform.Position.X - wizardFrom.X) > 2, $"The wizard stayed at {wizard.Transform.Position}.");
    }

    static void AssertFindsAsTheScene(int atLeast)
    {
        AssertSame(Scene.FindAll<CheckPoint>(), PlacedSearch.FindAll<CheckPoint>(), atLeast);
        AssertSame(Scene.FindAll<IPlayerRespawnListener>(), PlacedSearch.FindAll<IPlayerRespawnListener>(), atLeast);
        AssertSame(Scene.FindAll<TintApplicator>(), PlacedSearch.FindAll<TintApplicator>(), atLeast);
    }

    static void AssertSame<T>(List<T> walked, List<T> searched, int atLeast)
    {
        // Without this minimum two empty lists would compare equal and prove nothing.
        Assert.True(walked.Count >= atLeast, $"Only {walked.Count} of {typeof(T).Name} in the scene.");
        // Lists are compared element by element, so the search must also return the objects in the
        // order of the walk.
        Assert.Equal(walked, searched);
    }
}
