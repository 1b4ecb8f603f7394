/*
 * Holds the people's looks as shared records, created once and not changeable afterwards, in which
 * whatever a look leaves out falls back to the defaults of HumanoidLook, such as adult
 * proportions, a dress and no jerry can.
 */
namespace Zell;

/// <summary>The looks of the game's people: the girl and a few villagers of different age, height, skin and clothes.</summary>
public static class HumanoidLooks
{
    /// <summary>
    /// The only look here with a jerry can, so the only one whose rig gets the can and strap slots.
    /// </summary>
    public static HumanoidLook Girl { get; } = new("girl")
    {
        Height = 1.6f,
        Proportions = BodyProportions.Child,
        Skin = Paint.Hex("#7b4a2e"),
        Top = Paint.Hex("#c9342b"),
        Bottom = Paint.Hex("#8c1f1c"),
        Shoes = Paint.Hex("#5a3a26"),
        HeadWear = HeadWear.Scarf,
        HeadWearColor = Paint.Hex("#f3c12f"),
        JerryCan = true,
    };

    public static HumanoidLook VillagerWoman { get; } = new("villager_woman")
    {
        Height = 1.72f,
        Skin = Paint.Hex("#8d5a3b"),
        Top = Paint.Hex("#2f7f8c"),
        Bottom = Paint.Hex("#e7c36a"),
        HeadWear = HeadWear.Scarf,
        HeadWearColor = Paint.Hex("#f1ece0"),
    };

    /// <summary>
    /// A cap, unlike a scarf, leaves the hair slot in place and is drawn over it, so the default
    /// cropped hair still counts.
    /// </summary>
    public static HumanoidLook VillagerMan { get; } = new("villager_man")
    {
        Height = 1.82f,
        Skin = Paint.Hex("#5e3a26"),
        Garment = Garment.ShirtAndTrousers,
        Top = Paint.Hex("#e9e2cf"),
        Bottom = Paint.Hex("#4d5a6b"),
        Shoes = Paint.Hex("#3b2a20"),
        HeadWear = HeadWear.Cap,
        HeadWearColor = Paint.Hex("#b8542c"),
    };

    public static HumanoidLook VillagerBoy { get; } = new("villager_boy")
    {
        Height = 1.38f,
        Proportions = BodyProportions.Child,
        Skin = Paint.Hex("#9a6442"),
        Garment = Garment.ShirtAndTrousers,
        Top = Paint.Hex("#6c8f3a"),
        Bottom = Paint.Hex("#6b4a33"),
        Hair = HairStyle.Cropped,
    };

    /// <summary>
    /// The garment stays a dress, so Bottom colours its sash.
    /// </summary>
    public static HumanoidLook VillagerElder { get; } = new("villager_elder")
    {
        Height = 1.64f,
        Skin = Paint.Hex("#6e4430"),
        Top = Paint.Hex("#7b5a96"),
        Bottom = Paint.Hex("#d9a441"),
        Hair = HairStyle.Bun,
        HairColor = Paint.Hex("#9a948c"),
    };

    /// <summary>
    /// Must stay below the looks: static initialisers run in textual order, so a look declared
    /// further down would enter this list as null.
    /// </summary>
    public static IReadOnlyList<HumanoidLook> All { get; } = new[] { Girl, VillagerWoman, VillagerMan, VillagerBoy, VillagerElder };
}
