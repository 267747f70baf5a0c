/*
 * Builds a slot's scene objects once and afterwards only changes them. Assign swaps the entry and
 * its picture and clears the remembered count; Refresh, which the bar calls for each slot in its
 * late update, rewrites the number and the icon's colour when the count differs. Storing the
 * choice is left to the bar.
 */
using Tavlox.Level;

namespace Tavlox.Editor;

public sealed partial class Quickbar
{
    /// <summary>One slot of the bar: empty, or an entry's picture and, in a mission, how many are left.</summary>
    public sealed class Slot
    {
        const float Side = 70, PulseGrowth = 0.08f, PulsesPerSecond = 2.4f;
        const int Unlimited = 999;

        static readonly Color UsedUp = new(0.5f, 0.5f, 0.5f, 0.5f);

        public readonly SceneObject self;

        readonly SceneObject noImageSection, thumbnailSection, bgNumber;
        readonly Image icon;
        readonly Label number;
        /// <summary>
        /// Null after Assign equals no number, so the next Refresh is bound to write the text and
        /// the icon's colour.
        /// </summary>
        int? shownCount;

        public Slot(int index, Action<Slot> clicked) => self = Ui.Stack(
                Theme.Icon("plus", 22).Muted().Named("NoImage").As(out noImageSection),
                Ui.Layer("Thumbnail",
                    Ui.Image((Sprite?)null).Stretch(9).Named("Icon").As(out icon),
                    ThumbnailData.CountBubble("").As(out bgNumber).As(out number)).Inactive().As(out thumbnailSection))
            .Size(Side).Face(Theme.Deep, Theme.InputRadius, Theme.OutlineWidth).OnClick(() => clicked(this)).Audible()
            .Named("Slot" + index);

        public LevelObject? obj { get; private set; }
        /// <summary>
        /// An entry missing from the mission's authorised objects counts 0 and cannot be placed;
        /// outside a mission any entry counts 999.
        /// </summary>
        public int intNumber => obj == null ? 0 : Settings.InMission ? ThumbnailData.Allowance(obj) : Unlimited;
        public bool canPlaceItem => intNumber > 0;

        public void Assign(LevelObject? entry)
        {
            (obj, icon.Sprite, shownCount) = (entry, entry?.thumbnail, null);
            (thumbnailSection.Active, noImageSection.Active, bgNumber.Active) =
                (entry != null, entry == null, Settings.InMission);
            self.Tint(entry == null ? Theme.Deep : ThumbnailData.FrameColour(entry));
        }

        /// <summary>Follows the mission's allowance, and pulses while selected.</summary>
        public void Refresh(bool selected)
        {
            // The scale swells from 1 to 1.08 and back in 2 / 2.4, about 0.83 seconds, on unscaled
            // time.
            self.Scaled(selected ? 1 + PulseGrowth * Maths.PingPong(Time.UnscaledNow * PulsesPerSecond, 1) : 1);
            self.Require<ButtonFace>().OutlineColor = selected ? Theme.Sun : Theme.Ink;
            if (shownCount != intNumber)
                (shownCount, number.Text, icon.Color) = (intNumber, $"x{intNumber}", canPlaceItem ? Color.White : UsedUp);
        }
    }
}
