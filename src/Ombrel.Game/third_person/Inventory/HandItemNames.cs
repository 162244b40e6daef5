namespace VornTPS;

/// <summary>Which object under a character's hands stands for which entry of the loadout.</summary>
public static class HandItemNames
{
    public const string Grenade = "Granade";
    public const string GrenadeId = "weapon_granade";

    private const string Chest = "Armature/rig:Hips/rig:Spine/rig:Spine1/rig:Spine2";
    public const string RightHandPath = Chest + "/rig:RightShoulder/rig:RightArm/rig:RightForeArm/rig:RightHand";
    public const string LeftHandPath = Chest + "/rig:LeftShoulder/rig:LeftArm/rig:LeftForeArm/rig:LeftHand";

    public static IReadOnlyDictionary<string, string> ByWeaponId { get; } = new Dictionary<string, string>
    {
        ["weapon_doctor"] = "1911",
        ["weapon_g45"] = "G45",
        ["weapon_deserteagle"] = "沙漠之鹰",
        ["weapon_ak47"] = "AK47",
        ["weapon_m4a1"] = "M4A1",
        ["weapon_scar"] = "SCAR",
        ["weapon_vector"] = "Vector",
        ["weapon_uzi"] = "UZI",
        ["weapon_bison"] = "野牛冲锋枪",
        ["weapon_mp5"] = "MP5",
        ["weapon_P90"] = "P90",
        ["weapon_M98"] = "M98",
        ["weapon_SVG"] = "SVG狙击",
        ["weapon_500"] = "散弹枪",
        ["weapon_blt"] = "巴雷特狙",
    };

    /// <summary>Every hand item that is put away when a battle starts.</summary>
    public static IReadOnlyList<string> All { get; } =
    [
        "AK47", "G45", "野牛冲锋枪", "Vector", "UZI", "SVG狙击", "SCAR", "P90", "MP5", "M4A1", "1911", "沙漠之鹰", "P226", "UMP", "巴雷特狙", "散弹枪",
        Grenade, "Katana", "P226 Dual", "BaseballBat", "FlashLight", "Baseball_Bat_1", "Assault_Rifle_01", "M98",
    ];

    /// <summary>The hand item for an entry: by its id, then by its name, then by a name that merely resembles it; the right hand first.</summary>
    public static VornHoldableItem? Find(Transform character, InventoryItem entry)
    {
        string name = entry.Id == GrenadeId ? Grenade : ByWeaponId.GetValueOrDefault(entry.Id) ?? Canonical(entry.Name);
        if (name == "") return null;

        List<Transform> items = [.. ChildrenOf(character, RightHandPath), .. ChildrenOf(character, LeftHandPath)];
        return (items.Find(item => item.Name == name) ?? items.Find(item => Resembles(item.Name, name)))?.Get<VornHoldableItem>();
    }

    internal static IReadOnlyList<Transform> ChildrenOf(Transform character, string handPath) => character.Find(handPath)?.Children ?? [];

    private static string Canonical(string name) => name switch { "VECTOR" => "Vector", "SVG" => "SVG狙击", "巴雷特" => "巴雷特狙", _ => name };

    private static bool Resembles(string a, string b) =>
        a != "" && (a.Contains(b, StringComparison.OrdinalIgnoreCase) || b.Contains(a, StringComparison.OrdinalIgnoreCase));
}
