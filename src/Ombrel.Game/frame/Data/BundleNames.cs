/*
 * Holds the strings by which code asks for a bundle and for an asset inside it, so that callers
 * need not spell them out. A lookup takes two constants from the same class: BundleName for the
 * bundle, and another for the asset. The values have to match the built bundles letter for letter,
 * and the compiler cannot check that, so a renamed asset or bundle must be changed here too. Being
 * constants, they are copied into the assemblies that use them, which need a rebuild after a
 * change.
 */
namespace Ombrel.BundleNames;

// One class for each asset bundle: its file name, and the names of the assets in it.

public static class Bg_shopcard_prefab
{
    /// <summary>
    /// Bundle names here are in lower case and mostly end in the asset's kind after an underscore,
    /// such as _prefab, _mp3 or _png.
    /// </summary>
    public const string BundleName = "bg_shopcard_prefab";
    /// <summary>
    /// Asset names keep a casing of their own: this one has capitals while its neighbour below has
    /// none. Neither can be worked out from the bundle name, so copy the exact spelling.
    /// </summary>
    public const string BG_SHOPCARD = "bg_ShopCard";
    /// <summary>
    /// A second asset in the same bundle; a class may hold as many asset constants as its bundle
    /// needs, beside the one BundleName.
    /// </summary>
    public const string BLINDBOXITEM = "blindboxitem";
}

public static class Bulletpanel_prefab
{
    public const string BundleName = "bulletpanel_prefab";
    public const string BULLETPANEL = "BulletPanel";
}

public static class Card_mp3
{
    public const string BundleName = "card_mp3";
    public const string CARD = "Card";
}

public static class Coin_gain_mp3
{
    public const string BundleName = "coin_gain_mp3";
    public const string COIN_GAIN = "Coin_Gain";
}

public static class Coinpanel_prefab
{
    public const string BundleName = "coinpanel_prefab";
    public const string COINPANEL = "CoinPanel";
}

/// <summary>
/// Shares its asset name, EdgeGlow_01, with the class below, but names a different bundle. The
/// asset name alone therefore does not tell which bundle is meant; take both constants from one
/// class.
/// </summary>
public static class Edgeglow
{
    public const string BundleName = "edgeglow";
    public const string EDGEGLOW_01 = "EdgeGlow_01";
}

public static class Edgeglow_01
{
    /// <summary>
    /// Differs from the bundle above only by the _01 ending, and like it carries no suffix for the
    /// kind of asset.
    /// </summary>
    public const string BundleName = "edgeglow_01";
    public const string EDGEGLOW_01 = "EdgeGlow_01";
}

public static class Giftpackagedetailpanel_prefab
{
    public const string BundleName = "giftpackagedetailpanel_prefab";
    public const string GIFTPACKAGEDETAILPANEL = "giftpackagedetailpanel";
}

public static class Loadingui_prefab
{
    public const string BundleName = "loadingui_prefab";
    public const string LOADINGUI = "loadingui";
}

public static class Mainpanel_prefab
{
    public const string BundleName = "mainpanel_prefab";
    /// <summary>
    /// The asset is MainPanel while its bundle begins with mainpanel, so the two differ in more
    /// than the suffix.
    /// </summary>
    public const string MAINPANEL = "MainPanel";
}

public static class Page_mp3
{
    public const string BundleName = "page_mp3";
    public const string PAGE = "Page";
}

public static class Shopitemgain_mp3
{
    public const string BundleName = "shopitemgain_mp3";
    public const string SHOPITEMGAIN = "ShopItemGain";
}

public static class Uiadwatchpanel_prefab
{
    public const string BundleName = "uiadwatchpanel_prefab";
    public const string UIADWATCHPANEL = "uiadwatchpanel";
}

public static class Uibattlepanel_prefab
{
    public const string BundleName = "uibattlepanel_prefab";
    public const string UIBATTLEPANEL = "uibattlepanel";
}

public static class Uiblindboxpanel_prefab
{
    public const string BundleName = "uiblindboxpanel_prefab";
    public const string UIBLINDBOXPANEL = "uiblindboxpanel";
}

public static class Uiinventorypanel_prefab
{
    public const string BundleName = "uiinventorypanel_prefab";
    public const string UIINVENTORYPANEL = "uiinventorypanel";
}

public static class Uiitemresultpanel_prefab
{
    public const string BundleName = "uiitemresultpanel_prefab";
    public const string UIITEMRESULTPANEL = "uiitemresultpanel";
}

public static class Uipausepanel_prefab
{
    public const string BundleName = "uipausepanel_prefab";
    public const string UIPAUSEPANEL = "uipausepanel";
}

public static class Uisettlementpanel_prefab
{
    public const string BundleName = "uisettlementpanel_prefab";
    public const string UISETTLEMENTPANEL = "uisettlementpanel";
}

public static class Uishoppanel_prefab
{
    public const string BundleName = "uishoppanel_prefab";
    public const string UISHOPPANEL = "uishoppanel";
}

public static class Uiupgradepanel_prefab
{
    public const string BundleName = "uiupgradepanel_prefab";
    public const string UIUPGRADEPANEL = "uiupgradepanel";
}

public static class Victory_mp3
{
    public const string BundleName = "victory_mp3";
    public const string VICTORY = "Victory";
}

/// <summary>
/// A plus sign cannot stand in a C# identifier, so the class and its constant spell it out as
/// PlusPlus, while the strings keep the real "++".
/// </summary>
public static class VipPlusPlus_mp3
{
    public const string BundleName = "vip++_mp3";
    public const string VIPPlusPlus = "VIP++";
}

public static class Vipprogresspopuppanel_prefab
{
    public const string BundleName = "vipprogresspopuppanel_prefab";
    public const string VIPPROGRESSPOPUPPANEL = "vipprogresspopuppanel";
}

public static class Viprewardshowcasepannel_prefab_vip
{
    /// <summary>
    /// Two irregular spellings to keep: the bundle name has a double n in "pannel" and ends in
    /// ".vip" after _prefab, while the asset name below has "Panel" with one n.
    /// </summary>
    public const string BundleName = "viprewardshowcasepannel_prefab.vip";
    public const string VIPREWARDSHOWCASEPANEL = "VipRewardShowcasePanel";
}

public static class Vipupgrade_mp3
{
    public const string BundleName = "vipupgrade_mp3";
    public const string VIPUPGRADE = "VipUpgrade";
}

public static class Vipupgradepanel_prefab
{
    public const string BundleName = "vipupgradepanel_prefab";
    public const string VIPUPGRADEPANEL = "vipupgradepanel";
}

/// <summary>
/// A hyphen is not allowed in an identifier, so the names of the 展开 classes drop it, while both
/// strings keep it before 展开. The same holds for each 展开 pair further down.
/// </summary>
public static class 中级武器礼包展开_png
{
    public const string BundleName = "中级武器礼包-展开_png";
    public const string 中级武器礼包展开 = "中级武器礼包-展开";
}

/// <summary>
/// The plain picture and its 展开 variant are separate bundles with one asset each, so code that
/// shows both needs both classes.
/// </summary>
public static class 中级武器礼包_png
{
    public const string BundleName = "中级武器礼包_png";
    public const string 中级武器礼包 = "中级武器礼包";
}

public static class 入门武器礼包展开_png
{
    public const string BundleName = "入门武器礼包-展开_png";
    public const string 入门武器礼包展开 = "入门武器礼包-展开";
}

public static class 入门武器礼包_png
{
    public const string BundleName = "入门武器礼包_png";
    public const string 入门武器礼包 = "入门武器礼包";
}

public static class 新手礼包展开_png
{
    public const string BundleName = "新手礼包-展开_png";
    public const string 新手礼包展开 = "新手礼包-展开";
}

public static class 新手礼包_png
{
    public const string BundleName = "新手礼包_png";
    public const string 新手礼包 = "新手礼包";
}

public static class 无敌近战礼包展开_png
{
    public const string BundleName = "无敌近战礼包-展开_png";
    public const string 无敌近战礼包展开 = "无敌近战礼包-展开";
}

public static class 无敌近战礼包_png
{
    public const string BundleName = "无敌近战礼包_png";
    public const string 无敌近战礼包 = "无敌近战礼包";
}

public static class 无限子弹礼包展开_png
{
    public const string BundleName = "无限子弹礼包-展开_png";
    public const string 无限子弹礼包展开 = "无限子弹礼包-展开";
}

public static class 无限子弹礼包_png
{
    public const string BundleName = "无限子弹礼包_png";
    public const string 无限子弹礼包 = "无限子弹礼包";
}

/// <summary>
/// This name ends in 武器包, without the 礼 that the other packages have; a name built by analogy with
/// them would not match.
/// </summary>
public static class 终极武器包展开_png
{
    public const string BundleName = "终极武器包-展开_png";
    public const string 终极武器包展开 = "终极武器包-展开";
}

public static class 终极武器包_png
{
    public const string BundleName = "终极武器包_png";
    public const string 终极武器包 = "终极武器包";
}

public static class 近战大师礼包展开_png
{
    public const string BundleName = "近战大师礼包-展开_png";
    public const string 近战大师礼包展开 = "近战大师礼包-展开";
}

public static class 近战大师礼包_png
{
    public const string BundleName = "近战大师礼包_png";
    public const string 近战大师礼包 = "近战大师礼包";
}
