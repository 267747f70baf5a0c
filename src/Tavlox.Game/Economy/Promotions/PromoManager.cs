namespace Tavlox.Economy;

/// <summary>
/// The promotions panel of the shop, with the way to type a promo code. Until promotions can be sold it says that there
/// are none.
/// </summary>
public sealed class PromoManager : Component
{
    public List<Promo> promos = [];

    public void FillPromos(List<Promo> current) => promos = current;

    public static SceneObject Build() =>
        Ui.Column(Theme.Gap,
                Theme.Icon("tag", 64).Tint(Theme.Mist),
                Theme.Body("Shop/NoPromotions").Centred(),
                Ui.Space(Theme.LargeGap),
                PromoCode.Build())
            .Centred().With(new PromoManager());
}
