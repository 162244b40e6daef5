/*
 * Holds the strings that tie a sound's recipe to the code that plays it. The lists of clips use
 * them as clip names, SoundBank registers each clip as an asset under Sounds.Folder followed by
 * that name, and players look the clip up by the same string. Two clips with one name would claim
 * the same path, so the values must stay distinct. They are public constants, which the compiler
 * copies into the assemblies that use them: after a value changes, those assemblies must be
 * rebuilt.
 */
namespace Ombrel.Content;

/// <summary>The name of every sound, for <see cref="Sounds.Play(string, float, float)"/> and <see cref="Sounds.Clip"/>.</summary>
public static class Sfx
{
    // Interface
    public const string Click = "Click";
    public const string Hover = "Hover";
    public const string Open = "Open";
    public const string Close = "Close";
    public const string Confirm = "Confirm";
    public const string Error = "Error";
    public const string ToggleOn = "ToggleOn";
    public const string ToggleOff = "ToggleOff";
    public const string Notice = "Notice";
    public const string Page = "Page";
    public const string Card = "Card";
    /// <summary>
    /// The value differs from the constant's name here and in several entries below, so a search
    /// for the text of an asset path has to use the value.
    /// </summary>
    public const string Coin = "Coin_Gain";
    public const string CoinCost = "Coin_Cost";
    public const string CoinReward = "CoinReward";
    /// <summary>
    /// Registered as "ShopItemGain", and not under the constant's name.
    /// </summary>
    public const string Purchase = "ShopItemGain";
    public const string PlantTab = "Shop_Plant";
    public const string WeaponTab = "Shop_Weapon";
    public const string Equip = "Equip";
    public const string Upgrade = "Upgrade";
    public const string Unlock = "Unlock";
    public const string Reward = "Reward";
    public const string BoxShake = "BoxShake";
    public const string BoxOpen = "BoxOpen";
    public const string RareReveal = "RareReveal";
    /// <summary>
    /// The plus signs are part of the asset's name and must be kept in any path written by hand.
    /// </summary>
    public const string VipProgress = "VIP++";
    public const string VipUpgrade = "VipUpgrade";
    /// <summary>
    /// The five ticks share one recipe and differ in note: G5, B5, G6, D6 and A5. The numbers
    /// therefore don't follow rising pitch.
    /// </summary>
    public const string Tick1 = "Tick1";
    public const string Tick2 = "Tick2";
    public const string Tick3 = "Tick3";
    public const string Tick4 = "Tick4";
    public const string Tick5 = "Tick5";
    public const string Victory = "Victory";
    public const string Defeat = "Defeat";

    // The battle
    public const string WaveHorn = "WaveHorn";
    public const string Countdown = "Countdown";
    public const string CountdownGo = "CountdownGo";
    public const string ModeSwitch = "ModeSwitch";
    public const string BaseHit = "BaseHit";
    public const string Place = "Place";
    public const string Sell = "Sell";
    public const string SunAppear = "SunAppear";
    public const string SunPickup = "SunPickup";
    /// <summary>
    /// SoundBank also registers this clip at "Audio/UI/Pickup_02", so that path and this name give
    /// the same sound.
    /// </summary>
    public const string Pickup = "Pickup";
    public const string AmmoPickup = "AmmoPickup";
    public const string Heal = "Heal";

    // Plants and what they do
    public const string PeaShot = "PeaShot";
    public const string HeavyPeaShot = "HeavyPeaShot";
    public const string Lob = "Lob";
    public const string Splat = "Splat";
    public const string HeavySplat = "HeavySplat";
    public const string Freeze = "Freeze";
    public const string Burn = "Burn";
    public const string Zap = "Zap";
    public const string Stun = "Stun";
    public const string Poison = "Poison";
    public const string Chomp = "Chomp";
    public const string Chew = "Chew";
    public const string Fuse = "Fuse";
    public const string Explosion = "Explosion";
    public const string SmallExplosion = "SmallExplosion";
    public const string PlantDeath = "PlantDeath";

    // Enemies
    public const string Groan1 = "Groan1";
    public const string Groan2 = "Groan2";
    public const string Groan3 = "Groan3";
    public const string BruteRoar = "BruteRoar";
    public const string ZombieBite = "ZombieBite";
    public const string ZombieHurt = "ZombieHurt";
    public const string ZombieDeath = "ZombieDeath";
    public const string BodyFall = "BodyFall";
    public const string Shuffle = "Shuffle";
    public const string MetalHit = "MetalHit";
    public const string PlasticHit = "PlasticHit";
    public const string ArmourDrop = "ArmourDrop";
    public const string BalloonPop = "BalloonPop";

    // Guns
    public const string PistolShot = "PistolShot";
    public const string SmgShot = "SmgShot";
    public const string RifleShot = "RifleShot";
    public const string ShotgunShot = "ShotgunShot";
    public const string SniperShot = "SniperShot";
    public const string MachineGunShot = "MachineGunShot";
    /// <summary>
    /// From here on the gun sounds have their own recipes and don't follow Shot.
    /// </summary>
    public const string LauncherShot = "LauncherShot";
    public const string EnergyShot = "EnergyShot";
    public const string Reload = "Reload";
    public const string EmptyClick = "EmptyClick";
    /// <summary>
    /// The shooting range also plays this when the hat is knocked off its stand.
    /// </summary>
    public const string Draw = "Draw";
    public const string Shell = "Shell";
    public const string BulletHit = "BulletHit";
    public const string Ricochet = "Ricochet";
    public const string HitMarker = "HitMarker";
    public const string Headshot = "Headshot";

    // The player and the world
    public const string Footstep1 = "Footstep1";
    public const string Footstep2 = "Footstep2";
    public const string Footstep3 = "Footstep3";
    public const string Jump = "Jump";
    public const string Land = "Land";
    public const string Swish = "Swish";
    public const string Punch = "Punch";
    public const string Hurt = "Hurt";
    public const string PlayerDeath = "PlayerDeath";
    /// <summary>
    /// Made as a looping clip of one second, so it has no natural end.
    /// </summary>
    public const string EngineLoop = "EngineLoop";
    public const string GlassBreak = "GlassBreak";
    public const string WoodBreak = "WoodBreak";

    // Music
    public const string MenuMusic = "MenuMusic";
    public const string BattleMusic = "BattleMusic";
}
