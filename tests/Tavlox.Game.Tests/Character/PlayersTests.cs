/*
 * Plays the game from outside through a signed-in Journey, which presses keys, moves sticks and
 * lets time pass, and then reads the heroes from the PlayerManager. Four tests start the same
 * level and give it a second before they act; the wardrobe test needs only the sign-in. A using
 * declaration ends each journey with its test.
 */
using Tavlox.App;
using Tavlox.Character;
using Tavlox.Economy;
using Tavlox.Level;
using Tavlox.Runtime;

namespace Tavlox.Game.Tests;

public sealed class PlayersTests
{
    const int FirstSteps = 1001;

    /// <summary>
    /// Read through the manager at each use, so players who joined since the last look are
    /// included.
    /// </summary>
    static List<CharacterBehavior> Players => PlayerManager.Instance.Players;

    [Fact]
    public void Four_players_join_each_on_a_pad_of_their_own_and_a_fifth_cannot()
    {
        using var game = Journey.SignedIn().PlayLevel(FirstSteps).Wait(1);

        // The pads join out of order, so the check tells the order of joining from the order of
        // pad numbers.
        foreach (var pad in (int[])[2, 0, 1, 3])
            game.Press(Key.PadSouth, pad).Step(2);
        Assert.False(PlayerInputManager.HandleStartInputForSpawn(4));
        Assert.Equal([2, 0, 1, 3], Players.Select(player => player.JoyPadId));

        game.Wait(0.8f);
        var before = Players.ConvertAll(player => player.Transform.Position.X);
        game.Push(PadAxis.LeftX, 1, pad: 1).Wait(0.5f).Screenshot("four-players");
        // Pad 1 joined third, so only the player at index 2 may have moved by more than 1.
        Assert.Equal([false, false, true, false], Players.Select((player, i) => player.Transform.Position.X > before[i] + 1));
    }

    [Fact]
    public void The_third_hit_kills_and_the_hero_comes_back_at_the_start()
    {
        using var game = Journey.SignedIn().PlayLevel(FirstSteps).Wait(1);
        var hero = Players[0];
        var start = hero.Transform.Position;
        game.HoldFor(Key.Right, 0.4f).Screenshot("hero-running");

        for (var hit = 0; hit < HeroTuning.Hearts; hit++)
            hero.TakeDamage(1, null);
        Assert.Equal(CharacterStates.DEAD, hero.GetCurrentState());

        game.WaitUntil(() => hero.GetCurrentState() == CharacterStates.IDLE).Wait(1);
        Assert.Equal(HeroTuning.Hearts, hero.CurrentHealth);
        Assert.InRange(Vector2.Distance(start, hero.Transform.Position), 0, 0.01f);
        game.HoldFor(Key.Right, 0.4f);
        // Being back with full hearts is not enough: the hero must also obey the keys again.
        Assert.True(hero.Transform.Position.X > start.X + 2);
    }

    [Fact]
    public void The_developer_keys_are_letters_like_any_other_while_typing()
    {
        using var game = Journey.SignedIn().PlayLevel(FirstSteps).Wait(1);
        game.Press(Key.P);
        Assert.True(LevelManager.Instance.IsPVPActive);

        Scene.Add(Ui.Canvas("Form", SortingLayerNames.Popup, order: 1, Theme.Field("Note").At(Anchor.Centre)));
        game.Step().Click("Note").Press(Key.P);

        // The first P turned the mode on. If the P typed into the field also reached the shortcut,
        // it would be off again here.
        Assert.True(LevelManager.Instance.IsPVPActive);
    }

    [Fact]
    public void A_platform_that_presses_the_hero_into_a_wall_kills()
    {
        using var game = Journey.SignedIn().PlayLevel(FirstSteps).Wait(1);
        var (hero, at) = (Players[0], Players[0].Transform.Position.XY);
        // The wall's face is 1 to the left of the hero's centre and the platform's face starts 1
        // to its right. At a speed of 3 the platform could travel 3.3 in the time given, more than
        // the 2 between the faces.
        HeroStage.Block(at.X - 3, at.Y - 0.8f, at.X - 1, at.Y + 3);

        HeroStage.Platform(at + (2, 0.5f), (2, 2)).ActiveBody.SetForce((-3, 0));

        game.Wait(1.1f);
        Assert.True(hero.BehaviorState.IsDead);
    }

    [Fact]
    public void Every_item_in_the_wardrobe_has_a_template_a_thumbnail_and_a_name()
    {
        using var game = Journey.SignedIn();

        var items = Main.allCustomizationObjects.Concat(Main.UserData.equippedCustomizationObjects.SelectMany(worn => worn))
            .ToList();

        // Assert.All passes on an empty list, so a least number of items is asked for first. Worn
        // items may repeat those of the catalogue and are counted once by name.
        Assert.True(items.DistinctBy(item => item.name).Count() >= 7);
        // TranslateOrTerm hands back the term itself when it has no text, so an equal result means
        // a missing name.
        Assert.All(items, item => Assert.True(
            item is { partTemplate: not null, thumbnail.Exists: true }
                && Localisation.TranslateOrTerm(item.localizationKey) != item.localizationKey,
            item.name));
    }
}
