using Tavlox.Level;
using Tavlox.Social;

namespace Tavlox.Menus;

/// <summary>A row of the list of the player's levels.</summary>
public static class LevelDetail
{
    public static SceneObject Build(LevelData level) =>
        Ui.Row(Theme.SmallGap,
                Ui.Text(LevelElement.NameOf(level), Theme.ButtonSize).Bold().SingleLine().Grow(),
                Theme.Icon("play", 16).Muted(),
                Ui.Text(level.playsCount.ToString()).MinSize(56),
                GradeViewer.Build(22).Set<GradeViewer>(stars => stars.changeGrade((int)level.popularity)))
            .Padded(Theme.Gap, 10).Surface(Theme.Sand, Theme.ButtonRadius).Named("LevelDetail");
}
