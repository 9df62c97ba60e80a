namespace Game.Menus.Shop;

/// <summary>The four statistics the shop shows for each rifle, as fixed texts; a rifle past the table has none.</summary>
public static class RifleStats
{
    public sealed record Stats(string Damage, string Accuracy, string Range, string Ammo);

    private static readonly Stats[] Table =
    [
        new("50 %", "55 %", "60 %", "45 %"),
        new("55 %", "60 %", "65 %", "50 %"),
        new("60 %", "65 %", "70 %", "55 %"),
        new("65 %", "75 %", "75 %", "65 %"),
        new("70 %", "75 %", "80 %", "67 %"),
    ];

    public static Stats? For(int rifle) => rifle >= 0 && rifle < Table.Length ? Table[rifle] : null;
}
