using Tavlox.Api;
using Tavlox.App;
using Tavlox.Editor;
using Tavlox.Level;
using Tavlox.Menus;
using Tavlox.Runtime;

namespace Tavlox.Learning;

// The lesson editor of the level-design mode: the mission's fixed camera and the missions to win before it, which the
// server keeps together as one record.
public sealed partial class LessonsManager
{
    /// <summary>The fixed camera (all 0 for none) and the ids of the missions to win first, in the order of the wire.</summary>
    public sealed class sMissionData
    {
        public float cameraPosX, cameraPosY, cameraSize;
        public int[]? previousMissionIds;
    }

    public SceneObject canvasLeconGodMode = null!;
    public LessonEditor editor = null!;
    public SceneObject? btnMenu, LessonBtn;

    /// <summary>Turns the selected object into a ghost and back, a tool of the level-design mode alone.</summary>
    public SceneObject? btn_activateGhost;
    public bool IsLessonEdition;
    public sMissionData data = new();

    void FillLessonEditor()
    {
        var rules = Rules;
        data = rules.isFixedCam
            ? new sMissionData { cameraPosX = rules.cameraPosX, cameraPosY = rules.cameraPosY, cameraSize = rules.cameraSize }
            : new sMissionData();
        data.previousMissionIds = rules.previousMissionIds;
        editor.Fill();
        btn_activateGhost?.Active = true;
    }

    /// <summary>Holds the view where the edit camera stands now.</summary>
    public void registerCamPos()
    {
        var camera = MainManager.instance.cameraEdit;
        var rules = Rules;
        (rules.isFixedCam, rules.cameraSize) = (true, camera.OrthographicSize);
        (rules.cameraPosX, rules.cameraPosY) = (camera.Transform.Position.X, camera.Transform.Position.Y);
        LevelEditor.CameraEditInternal?.Enabled = false;
        (data.cameraPosX, data.cameraPosY, data.cameraSize) = (rules.cameraPosX, rules.cameraPosY, rules.cameraSize);
        SendMissionData();
    }

    public void DeregisterCamPos()
    {
        Rules.isFixedCam = false;
        LevelEditor.CameraEditInternal?.Enabled = true;
        (data.cameraPosX, data.cameraPosY, data.cameraSize) = (0, 0, 0);
        SendMissionData();
    }

    public void UpdateRequiredIds(int[]? ids)
    {
        (data.previousMissionIds, Rules.previousMissionIds) = (ids, ids);
        SendMissionData();
    }

    public void SetIsLessonEditor()
    {
        IsLessonEdition = true;
        btnMenu?.Active = true;
        LessonBtn?.Active = true;
    }

    /// <summary>
    /// Opens a blank mission in the level-design mode. It is made on the server first, at the lowest id no mission
    /// holds, since a level the server does not know keeps nothing that is built or set in it.
    /// </summary>
    public void ClickOnNewMission()
    {
        Loader.Enable();
        ApiConnection.LevelMissionLoadAllPreview((answer, _) =>
        {
            if (answer is List<LevelData> missions)
                ApiConnection.LevelMissionCreate(FirstFreeMissionId(missions), LoadNewMission);
            else
                NewMissionFailed();
        });
    }

    static int FirstFreeMissionId(IEnumerable<LevelData> missions)
    {
        var taken = missions.Select(mission => mission.iD).ToHashSet();
        return Enumerable.Range(1, int.MaxValue - 1).First(id => !taken.Contains(id));
    }

    static void LoadNewMission(object? created, int code)
    {
        if (created is LevelData level)
            ApiConnection.LevelMissionLoad(level.iD, OpenNewMission);
        else
            NewMissionFailed();
    }

    static void OpenNewMission(object? loaded, int code)
    {
        if (loaded is not LevelData level)
        {
            NewMissionFailed();
            return;
        }

        Loader.Disable();
        (level.universe, level.mapIndex) = ((int)Settings.universe, Settings.gridElemSelected);
        if (string.IsNullOrEmpty(level.name))
            level.name = Localisation.TranslateOrTerm("Untitled");
        Settings.levelData = level;
        Scene.Load(GameScene.Name);
    }

    // The mission being made stays open, and the maker is told that no new one came.
    static void NewMissionFailed()
    {
        Loader.Disable();
        Notices.Failure("ServerError");
    }

    void SendMissionData() => ApiConnection.LevelMissionUpdateMissionData(Mission.iD, Json.Write(data));
}
