/*
 * Pairs each weapon id with its model, fire mode and handling figures, and registers an icon for
 * each in the content catalogue.
 */
using static VornTPS.Weapon.WeaponFireMode;

namespace Ombrel.Content;

/// <summary>The catalogue's guns, and their icons under the paths that the shop's table gives.</summary>
public sealed class Guns : IContentPack
{
    /// <summary>
    /// The numbers are weight, crack and spread, in that order. The id also serves as the key into
    /// HandItemNames.ByWeaponId and as the end of the icon's path, so its spelling and case must
    /// match in all three.
    /// </summary>
    public static IReadOnlyList<GunDesign> All { get; } =
    [
        new("weapon_doctor", GunModels.Nozzle, SemiAuto, 0.35f, 1900f, 0.02f) { IsPistol = true },
        new("weapon_g45", GunModels.Pod, SemiAuto, 0.28f, 2400f, 0.02f) { IsPistol = true },
        new("weapon_deserteagle", GunModels.Eagle, SemiAuto, 0.72f, 1300f, 0.05f) { IsPistol = true },
        new("weapon_uzi", GunModels.Hummingbird, Auto, 0.15f, 3000f, 0.022f),
        new("weapon_mp5", GunModels.Nightingale, Auto, 0.12f, 1100f, 0.011f),
        new("weapon_bison", GunModels.Bison, Auto, 0.3f, 1500f, 0.018f),
        new("weapon_P90", GunModels.Whirlwind, Auto, 0.2f, 2200f, 0.013f),
        new("weapon_vector", GunModels.Lightning, Auto, 0.18f, 3600f, 0.011f),
        new("weapon_ak47", GunModels.Cedar, Auto, 0.52f, 1400f, 0.024f),
        new("weapon_m4a1", GunModels.Bamboo, Auto, 0.4f, 2100f, 0.013f),
        new("weapon_scar", GunModels.Bedrock, Auto, 0.58f, 1000f, 0.017f),
        new("weapon_500", GunModels.Thunder, Shotgun, 0.88f, 800f, 0.05f),
        new("weapon_M98", GunModels.Falcon, BoltAction, 0.8f, 1700f, 0.07f) { ScopeView = 18f },
        new("weapon_SVG", GunModels.Longbow, SemiAuto, 0.68f, 2000f, 0.04f) { ScopeView = 24f },
        new("weapon_blt", GunModels.GreatHorn, BoltAction, 1f, 700f, 0.09f) { ScopeView = 15f },
    ];

    public void Register(ContentCatalog content)
    {
        // The lambda leaves the icon undrawn until it is called, and GunDesign then keeps the
        // sprite. The loop variable is new on each pass, so every lambda holds its own gun.
        foreach (GunDesign gun in All) content.Asset($"UI/ShopItems/Weapon/{gun.Id}", () => gun.Icon);
    }
}
