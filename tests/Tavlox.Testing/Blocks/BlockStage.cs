/*
 * Runs block programs frame by frame on an empty level. Place puts an object with a program into
 * the level, Start also sets its chains going, and Step or Wait then advances the loop. Settings,
 * the log, the variables and the code panel are static, so two stages must not be alive at once,
 * and each must be disposed.
 */
using Tavlox.Blocks;
using Tavlox.Level;

namespace Tavlox.Testing;

/// <summary>A bare level with no server and no screens, for running and showing programs.</summary>
public sealed class BlockStage : IDisposable
{
    /// <summary>
    /// A power of two, so frame times add up without rounding: half a second is exactly 32 frames.
    /// </summary>
    public const float FrameSeconds = 1 / 64f;

    readonly GameLoop loop = new(typeof(Block).Assembly);
    readonly List<LogEntry> log = [];

    /// <param name="variables">How many level variables there are; their ids count from 0.</param>
    public BlockStage(int variables = 4)
    {
        // The log is static and would keep this stage listening, so Dispose has to undo it.
        Log.Written += log.Add;
        Settings.state = Settings.State.Edit;
        Settings.levelData = new LevelData();
        for (var i = 0; i < variables; i++)
            VariableManager.Instance.variables().Add(new Variable { name = $"v{i}" });
    }

    public IEnumerable<string> Errors => log.Where(entry => entry.Severity == LogSeverity.Error).Select(entry => entry.Message);

    /// <summary>
    /// An id that no variable has throws.
    /// </summary>
    public static int Value(int variable) => VariableManager.Instance.variableOfId(variable)!.value;

    /// <summary>Adds an object that has the program and every tag, without starting it.</summary>
    public static LevelObjectInstance Place(List<BlockInstance> program, float x = 0, float y = 0)
    {
        var placed = new LevelObjectInstance
        {
            idBrickInstance = Settings.levelData.NewElementId(),
            levelObject = new LevelObject
            {
                type = BrickType.OBJECT,
                readableName = "Crate",
                thumbnail = Sprite.Named("blocks/units:object"),
                tagList = [.. Enum.GetValues<BlockTag>()],
            },
            blockList = program,
            obj = SceneObject.Create("Actor").At(x, y),
        };
        placed.obj.Add(new BlockManager { BrickInst = placed });
        Settings.levelData.objectInstance[ObjectLayer.Main].Add(placed);
        ContentFonction.AddToUnitPanel(placed);
        return placed;
    }

    public static BlockManager Start(List<BlockInstance> program)
    {
        var manager = Place(program).Get<BlockManager>()!;
        manager.InitBlockChains(false);
        return manager;
    }

    /// <summary>Shows the code panel by itself, open on the object.</summary>
    public static CodePanel ShowCode(LevelObjectInstance placed)
    {
        // The canvas is built only when no panel exists; later calls reopen the same panel on
        // another object.
        if (CodePanel.Instance is null)
        {
            Scene.Add(Ui.Canvas("Code", SortingLayerNames.Popup, 0,
                Ui.Node("Inspector", CodePanel.Build().Stretch(Theme.Gap)).Raised(Theme.Night, Theme.PanelRadius)
                    .Stretch(510, 70, 14, 14)));
        }

        CodePanel.Instance!.Open(placed);
        return CodePanel.Instance;
    }

    public BlockStage Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
            loop.Step(FrameSeconds);
        return this;
    }

    /// <summary>
    /// Part frames are dropped: 0.1 s is 6.4 frames and runs 6, and less than one frame runs none.
    /// </summary>
    public BlockStage Wait(float seconds) => Step((int)(seconds / FrameSeconds));

    public void Dispose()
    {
        // Only entries that carry an exception fail the test here; plain errors are left for it to
        // read in Errors. The throw comes last, when the loop has already been released.
        Log.Written -= log.Add;
        loop.Dispose();
        if (log.Find(entry => entry.Exception is not null) is { Exception: { } thrown })
            throw new InvalidOperationException("A frame threw.", thrown);
    }
}
