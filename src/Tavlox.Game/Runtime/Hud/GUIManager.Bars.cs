using Tavlox.Character;

namespace Tavlox.Runtime;

public sealed partial class GUIManager
{
    public SceneObject hudPrefab = null!;

    /// <summary>The index is the player's id. The first bar is the scene's own.</summary>
    public List<HealthBar> HUDList = [];

    public void ResetHUD(int playerId)
    {
        if (PlayerManager.Instance.Players is [var only] && playerId == 0)
            HUDList[0].Initialize(only);
    }

    public void AddHUD(CharacterBehavior character)
    {
        var bar = hudPrefab.Clone(HUD).Require<HealthBar>();
        bar.Initialize(character);
        HUDList.Add(bar);
        HudLayout.PlaceEditButton(btnGoEdit, multiplayer: true);
        bar.MoveToCornerOf(character.PlayerId);
    }

    public void RemoveAddedHUDs()
    {
        HUDList.Skip(1).ToList().ForEach(bar => bar.SceneObject.Destroy());
        HUDList.RemoveRange(1, HUDList.Count - 1);
        PointsText.Enabled = true;
        HudLayout.PlaceEditButton(btnGoEdit, multiplayer: false);
    }

    /// <summary>Fairies and points belong to a solo run.</summary>
    public void SetMainHUDMulti()
    {
        grovinContainer.Active = PointsText.Enabled = false;
        HUDList[0].ShowKills(LevelManager.Instance.IsPVPActive);
        HUDList[0].MoveToCornerOf(0);
    }

    public void SetPvP(bool isPvp)
    {
        HUDList.ForEach(bar => bar.ShowKills(isPvp));
        if (!isPvp)
            ResetAllKills();
    }

    public void ResetAllKills() => HUDList.ForEach(bar => bar.ResetKills());
}
