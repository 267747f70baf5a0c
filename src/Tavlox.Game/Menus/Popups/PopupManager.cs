using Tavlox.Level;

namespace Tavlox.Menus;

/// <summary>
/// The host of popups: it stacks them over a mask, queues those that must wait, and keeps closed ones for reuse.
/// </summary>
public sealed partial class PopupManager : Component
{
    public const string PREFAB_POPIN_PATH = "Prefab/Popin/";

    /// <summary>The sorting order of panels; the stack starts just above.</summary>
    public const int PanelOrder = 3;

    const float QueueDelaySeconds = 0.2f;

    /// <summary>The open popups; the last is on top.</summary>
    public static readonly List<GenericPopup> listOfPopup = [];

    static PopupManager? live;

    public Image backgroundMask = null!;

    /// <summary>A popup is showing, or the next one in the queue is about to.</summary>
    public bool isPopupShowed;

    readonly Dictionary<string, GenericPopup> popupPool = [];
    readonly Queue<(GenericPopup Popup, GenericPopupData Data)> popupsQueue = [];

    // Popups taken over from the scene: the manager outlives it, and they must not.
    readonly List<SceneObject> borrowed = [];
    int z = 5;
    Routine? nextPopup;

    public static PopupManager instance => live.OrNull() ?? SceneObject.Create(nameof(PopupManager)).Add<PopupManager>();

    public static GenericPopup? Top => listOfPopup.FindLast(static popup => popup.Exists && popup.SceneObject.ActiveInTree);

    [OnBoot]
    public static void Reset()
    {
        live = null;
        listOfPopup.Clear();
    }

    /// <summary>Opens a popup from its template, after any that is showing or waiting.</summary>
    public void OpenPopin(GenericPopupData dynamicData)
    {
        var name = dynamicData.prefabName ??= PopupTypes.enumToPrefabName[dynamicData.type];
        if (!popupPool.Remove(name, out var popup) || !popup.Exists)
            popup = generateNewPopin(name).Require<GenericPopup>();

        if (isPopupShowed)
            popupsQueue.Enqueue((popup, dynamicData));
        else
            InitPopup(popup, dynamicData, false);
    }

    /// <summary>Shows an existing popup at once, over the others.</summary>
    public void OpenPersonalPopin(GenericPopup? popinToOpen, bool forceAttachParent = false)
    {
        if (!popinToOpen.Exists)
            return;

        popinToOpen.data.prefabName = popinToOpen.SceneObject.Name;
        if (popinToOpen.Has<Canvas>())
            InitPopup(popinToOpen, popinToOpen.data, forceAttachParent);
        else
            Log.Warning("Aucun component Canvas attaché à la popup");
    }

    /// <summary>With <paramref name="forceAttachParent"/> the popup keeps its parent and gets no mask.</summary>
    public void InitPopup(GenericPopup popup, GenericPopupData data, bool forceAttachParent)
    {
        if (!forceAttachParent && popup.SceneObject.Parent != SceneObject)
        {
            borrowed.Add(popup.SceneObject);
            popup.SceneObject.SetParent(SceneObject, keepWorldPlacement: false);
        }
        if (data.prefabName is { } name && popupPool.GetValueOrDefault(name) == popup)
            popupPool.Remove(name);

        var canvas = popup.Require<Canvas>();
        (canvas.OverrideSorting, canvas.SortingLayer, canvas.SortingOrder) = (true, SortingLayerNames.Popup, z++);
        popup.SceneObject.Active = isPopupShowed = true;
        listOfPopup.Remove(popup);
        listOfPopup.Add(popup);
        popup.InitListener(data);
        ToggleBackground(!forceAttachParent);
    }

    /// <summary>Takes a popup off the stack at once, with no animation.</summary>
    public void ClosePopup(GenericPopup pTarget)
    {
        pTarget.SceneObject.Active = false;
        if (!listOfPopup.Remove(pTarget))
            return;

        var isPooled = pTarget.data is { isPooling: true, prefabName: { } name } && popupPool.TryAdd(name, pTarget);
        if (!isPooled && pTarget.data.isDestroy)
            pTarget.SceneObject.Destroy();

        ToggleBackground(Top is not null);
        isPopupShowed = popupsQueue.Count > 0 || Top is not null;
        if (popupsQueue.Count > 0 && nextPopup is not { IsRunning: true })
            nextPopup = StartRoutine(WaitBeforeDisplayNextPopup());
    }

    public void CloseCurrentPopup()
    {
        if (Top is { } top)
            ClosePopup(top);
    }

    public void OnClickOut()
    {
        if (Top is not { } top)
            ToggleBackground(false);
        else if (top.data.closeWhenClickOut)
            top.Close(false);
    }

    public void ToggleBackground(bool show)
    {
        // Just under the top popup, so that those beneath it cannot be reached either.
        var mask = backgroundMask.Require<Canvas>();
        mask.SortingOrder = (Top?.Require<Canvas>().SortingOrder ?? z) - 1;
        mask.SceneObject.Active = false;
        mask.SceneObject.Active = show;
    }

    public void ShowNextPopup()
    {
        if (popupsQueue.TryDequeue(out var next))
            InitPopup(next.Popup, next.Data, false);
    }

    /// <summary>A new, hidden popup from the template of that name.</summary>
    public SceneObject generateNewPopin(string prefabName) =>
        Templates.Require(PREFAB_POPIN_PATH + prefabName).Clone(SceneObject);

    protected override void OnCreate()
    {
        if (live.Exists)
        {
            Destroy();
            return;
        }

        live = this;
        SceneObject.With(new UiRect()).Sorted(SortingLayerNames.Popup, 0).Containing(
            Theme.Dim().OnClick(OnClickOut).Unnavigable().Sorted(SortingLayerNames.Popup, 0).Named("Mask").Inactive()
                .As(out backgroundMask));
        Scene.Loaded += ForgetScene;
    }

    protected override void OnDestroy() => Scene.Loaded -= ForgetScene;

    void ForgetScene(string next)
    {
        DropAll();
        Made(nameof(Settings))?.Active = false;
        Made(nameof(popupAskConfirmationLogOut))?.Active = false;
        foreach (var name in popupPool.Keys.Where(name => borrowed.Contains(popupPool[name].SceneObject)).ToList())
            popupPool.Remove(name);
        borrowed.ForEach(popup => popup.DestroyNow());
        borrowed.Clear();
    }

    void DropAll()
    {
        while (popupsQueue.TryDequeue(out var waiting))
            waiting.Popup.SceneObject.Destroy();
        foreach (var popup in listOfPopup.FindAll(popup => !popup.Exists || !popup.Has<PopupServerError>()))
            ClosePopup(popup);
    }

    IEnumerable<Wait> WaitBeforeDisplayNextPopup()
    {
        yield return Wait.UnscaledSeconds(QueueDelaySeconds);
        ShowNextPopup();
    }
}
