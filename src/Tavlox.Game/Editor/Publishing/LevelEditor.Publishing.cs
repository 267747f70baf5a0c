using Tavlox.App;
using Tavlox.Blocks;
using Tavlox.Core;
using Tavlox.Learning;
using Tavlox.Level;
using Tavlox.Menus;
using Tavlox.Runtime;

namespace Tavlox.Editor;

public sealed partial class LevelEditor
{
    const int LevelNameLength = 15;

    // Long enough for a young player to read the notice to its end.
    const float TestFirstSeconds = 4;

    // The level whose test was won, for as long as nothing in it has changed since.
    static int? beatenLevel;

    /// <summary>True while the open level stands as it was when a test of it reached the finish.</summary>
    public static bool BeatenAsItStands => beatenLevel is { } id && id == Settings.levelData.iD;

    /// <summary>A test reached the finish: the level may go out as it stands.</summary>
    public static void NoteBeaten() => beatenLevel = Settings.levelData.iD;

    /// <summary>The level changed: it must be beaten again before it goes out.</summary>
    public static void ForgetBeaten() => beatenLevel = null;

    /// <summary>
    /// The editor's publish button. A level goes out once it has been beaten, so the button starts a test, and says so:
    /// from Publish, a test that looks like a press of Play would leave the player wondering why. A level beaten and
    /// left as it was, as when the thumbnail was cancelled, goes straight to its thumbnail.
    /// </summary>
    public static void TestBeforePublishing()
    {
        if (BeatenAsItStands)
        {
            TrackButton("publish");
            Screenshot();
            return;
        }

        LevelManager.LoadPlayTest();
        // The reminder that each test shows would say the same at the same time.
        GuiGameManager.instance?.finishLevelToPublishMessage.Active = false;
        Shell.Current.ShowToast(Localisation.Translate("EditorPublishTestFirst"), TestFirstSeconds);
    }

    /// <summary>Lets the player frame the level's thumbnail.</summary>
    public static void Screenshot() => stateMachine.Switch(stateMachine.screenshot);

    public static void ScreenshotTake()
    {
        EditorSounds.Play(AudioClip.Named("editor/shutter"));
        LevelThumbnail.Take();
        stateMachine.Switch(stateMachine.publish);
    }

    /// <summary>Asks for the level's name; the very first level of the first-time flow is named for the player.</summary>
    static void NameLevelForPublishing()
    {
        if (Main.inFTUEFastPublish && !FTUEFastPublish.isFirstPublishedDone)
        {
            FTUEFastPublish.isFirstPublishedDone = true;
            Publish("MyFirstLevel");
        }
        else
        {
            AskForName();
        }
        StopState();
    }

    static void AskForName()
    {
        PromptDialog? prompt = null;
        prompt = DialogManager.ShowPromptLevel(Localisation.Translate("Your game name"), Publish, "Ok",
            Localisation.Translate("Publishing game"), Sprite.Named("ui/editor:save"),
            () => Main.lastSelectedEditLevelName = prompt!.Field.Text);
        prompt.Field.MaxLength = LevelNameLength;
        prompt.Validator = name => !string.IsNullOrWhiteSpace(name);

        string? typed = Main.lastSelectedEditLevelName, stored = Settings.levelData.name;
        prompt.Field.Text = !string.IsNullOrEmpty(typed) ? typed : stored?.Contains("unNamed") == false ? OfferedName(stored) : "";
        Main.lastSelectedEditLevelName = "";
    }

    // A default name, such as the one the server gives a new level, is a term: it is offered in the player's language,
    // unless that is too long for a level's name.
    static string OfferedName(string stored)
    {
        var shown = LevelElement.NameOf(Settings.levelData);
        return shown.Length <= LevelNameLength ? shown : stored;
    }

    static void Publish(string name)
    {
        BlockManager.AllCodePrefabsToContent();
        Prefs.SetString("thumbnailFilename", LevelThumbnail.FileName);
        Main.Publish(Settings.levelData.iD, name.Trim());
    }
}
