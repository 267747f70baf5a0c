using Tavlox.App;
using Tavlox.Core;
using Tavlox.Level;
using Tavlox.Menus;
using Tavlox.Runtime;

namespace Tavlox.Social;

// Fairies caught in other players' levels fill a dial, and a full dial earns a spin of the card game.
public sealed partial class ProfilManagement
{
    /// <summary>The fairies that the day's first, second and later spins take; the first entry is not used.</summary>
    public int[] nbDedodNeeded = [0, 10, 20, 30, 40, 50];

    int fairies;
    bool earnedSpinInThisRun;

    /// <summary>The spins earned today.</summary>
    public int Score { get; private set; }

    int FairiesForNextSpin => nbDedodNeeded[Math.Min(Score + 1, nbDedodNeeded.Length - 1)];

    bool HasAllSpins => Score >= GUIManager.Instance.maxSpinPerDay;

    bool CountsFairies => Settings.state == Settings.State.Play && !MainManager.instance.isInEditMode && !HasAllSpins
        && Settings.levelData.authorID != Main.UserData.iD && Main.UserData.spinsUnlocked < 1;

    public int GetNbDedod() => fairies;

    /// <summary>Each spin already earned today makes a fairy worth one more.</summary>
    public void AddScore(int scoreToAdd)
    {
        if (!CountsFairies)
            return;

        fairies += scoreToAdd + Score;
        if (Score + 1 < nbDedodNeeded.Length && fairies >= FairiesForNextSpin)
            EarnSpin();
        SetDedodVisuals();
        UiBurst.From(GUIManager.Instance.grovinRadial.SceneObject, "ui/tokens:sparkle", count: 5, size: 18, reach: 50);
    }

    public void ResetScore()
    {
        if (CountsFairies)
            fairies = 0;
        SetDedodVisuals();
    }

    /// <summary>A level starts, with that many spins earned today.</summary>
    public void SetDedodLevel(int level)
    {
        (Score, fairies, earnedSpinInThisRun) = (level, Main.UserData.numberOfGrovin, false);
        SetDedodVisuals();
    }

    /// <summary>A respawn loses what this run has gathered.</summary>
    public void ResetDedodLevel()
    {
        if (earnedSpinInThisRun)
            Main.UserData.spinsUnlocked = Math.Max(0, Main.UserData.spinsUnlocked - 1);
        SetDedodLevel(earnedSpinInThisRun ? Score - 1 : Score);
    }

    public void SetDedodVisuals()
    {
        var hud = GUIManager.Instance;
        var isFull = HasAllSpins || Main.UserData.spinsUnlocked > 0;
        hud.grovinRadial.Fill = isFull ? 1 : (float)fairies / FairiesForNextSpin;
        hud.grovinText.Text = isFull ? Localisation.Translate("Fairies/Full") : $"{fairies} / {FairiesForNextSpin}";
        hud.grovinContainer.GetOrAdd<CanvasGroup>().Alpha = HasAllSpins ? 0.5f : 1;
    }

    void EarnSpin()
    {
        (Score, fairies, earnedSpinInThisRun) = (Score + 1, 0, true);
        Main.UserData.spinsUnlocked++;
        MenuSounds.Play(MusicManager.Instance.sfxGetRewardLevel);
    }
}
