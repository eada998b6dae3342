namespace Wildkeep;

/// <summary>Where an entry of the building menu sits: its tab and the page of that tab.</summary>
public enum ShopPage
{
    Basic1, Basic2, Basic3,
    Base1, Base2, Base3,
    Decorative1, Decorative2,
}
