/*
 * Holds the fixed names, sizes, prices and ids that other code refers to by constant, together
 * with two helpers that build level paths. The compiler checks the constants' names but not the
 * text inside them, so a mistyped layer, tag or path still builds and shows up only when the game
 * runs. A const is copied into the code that uses it at build time, so an assembly that refers to
 * one must be rebuilt after its value changes. No state is kept here; URL_TOS alone is read afresh
 * on each use.
 */
namespace Tamberlow.Game.Core;

/// <summary>The constants that the whole game shares.</summary>
public static class C
{
    public const string LAYER_SOLID = "Solid";
    public const string LAYER_ONEWAY = "OneWay";
    public const string LAYER_LADDER = "Ladder";
    public const string LAYER_ENEMY = "Enemy";
    public const string LAYER_PUSHBLOCK = "PushBlock";
    public const string LAYER_ITEMS = "Items";
    public const string LAYER_FLOATING_ITEMS = "FloatingItems";
    public const string LAYER_PLAYER = "Player";
    public const string LAYER_PLAYER_SELF_HITBOX = "PlayerSelfHitBox";
    public const string LAYER_PROJECTILES = "Projectiles";
    public const string LAYER_INTERACTABLES = "Interactables";
    public const string LAYER_OBSTACLES = "Obstacles";

    public const string SORTING_LAYER_CHARACTER = "Character";
    public const string SORTING_LAYER_NPCS = "NPCs";
    /// <summary>
    /// The text differs from the constant's name here and in the next line: pets use FlyingNPCs, or
    /// Default for the top-down view.
    /// </summary>
    public const string SORTING_LAYER_PLAYER_PETS = "FlyingNPCs";
    public const string SORTING_LAYER_PLAYER_PETS_TOPDOWN = "Default";

    public const string TAG_PLAYER = "Player";
    public const string TAG_ENEMY = "Enemy";
    public const string TAG_PROJECTILE = "Projectile";
    public const string TAG_ITEM = "Item";
    public const string TAG_CRATE = "Crate";

    public const float TILE_SIZE = 1f;
    /// <summary>
    /// Sixteen pixels make up one tile, so a pixel is 1 / 16 = 0.0625 units. The sizes below derive
    /// from it: half a pixel is 0.03125, one and a half 0.09375, two 0.125 and three 0.1875. A
    /// change of TILE_SIZE scales them all, but not GROUND_CHECK_DIST, which is a number of its
    /// own.
    /// </summary>
    public const float SINGLE_PIXEL = TILE_SIZE / 16;
    public const float HALF_PIXEL = SINGLE_PIXEL / 2;
    public const float SINGLE_PIXEL_AND_A_HALF = SINGLE_PIXEL + HALF_PIXEL;
    public const float TWO_PIXELS = SINGLE_PIXEL * 2;
    public const float THREE_PIXELS = SINGLE_PIXEL * 3;
    public const float GROUND_CHECK_DIST = 0.05f;
    public const float PET_POS_CORRECTION_Z = 10f;

    public const float GRAVITY_ABS = 40f;
    /// <summary>
    /// Derived from the magnitude, so the two cannot drift apart: 40 gives -40.
    /// </summary>
    public const float GRAVITY = -GRAVITY_ABS;
    public const int DAMAGE_SPIKES = 35;
    public const int LOW_MANA = 5;

    public const int COIN_SPIN_SKIN_COST = 200;
    public const int COIN_SHOP_WATCH_AD_COST = 200;
    public const int COIN_SOCIAL_BUTTON_REWARD = 150;
    public const int AD_WATCH_MAX_PER_PERIOD = 5;
    public const int AD_WATCH_PERIOD_HOURS = 3;
    public const int CROWN_REVIVE = 20;
    public const bool DISABLE_ABILITY_ITEM_COUNT = true;
    public const int NUM_ABILITIES_PER_PURCHASE = 10;
    public const int MAX_ABILITIES_PURCHASABLE = 40;

    public const float CONTROLS_DEFAULT_OPACITY = 0.5f;

    public const string WEAPON_BASIC = "MeleeWeapon.BasicSword";
    public const string ABILITY_BASIC = "RangedAbility.Quorb.Basic";
    public const string PET_BASIC = "Pet.Red.Bird";
    public const string SKIN_MAIN = "Skin.Main";
    public const string SKIN_CURSED = "Skin.Cursed";
    public const string SKIN_ZOMBIE = "Skin.Zombie";
    public const string SKIN_SKELETON = "Skin.Skelly";
    public const string SKIN_NINJA = "Skin.Ninja";
    public const string SKIN_PIRATE = "Skin.Pirate";
    public const string SKIN_VIKING = "Skin.Viking";
    public const string SKIN_KNIGHT = "Skin.Knight";
    public const string SKIN_RED_KNIGHT = "Skin.RedKnight";
    public const string SKIN_ROMAN = "Skin.Roman";
    public const string SKIN_WHITE_KNIGHT = "Skin.WhiteKnight";

    public const string ENEMY_ZOMBIEBIG_LEVEL_1 = "Enemies/ZombieBig.Level.1";
    public const string ENEMY_ZOMBIEBIG_LEVEL_2 = "Enemies/ZombieBig.Level.2";
    public const string ENEMY_ZOMBIEBIG_LEVEL_3 = "Enemies/ZombieBig.Level.3";
    public const string ENEMY_ZOMBIEBIG_ROGUE = "Enemies/ZombieBig.Rogue";
    public const string ENEMY_ZOMBIEBIG_MAGE = "Enemies/ZombieBig.Mage";

    // Ids of the texts table: the toasts of a price that cannot be paid.
    public const string TEXT_NOT_ENOUGH_COINS = "not_enough_coins";
    public const string TEXT_NOT_ENOUGH_CROWNS = "not_enough_crowns";

    public const string VFX_UI_EXPLOSION = "Particles/UI_Explosion_Bomb";
    public const string VFX_UI_SMOKE_CRATE = "Particles/UI_Explosion_Smoke_Crate";

    public const string PLAYER_PREFS_SELECTED_AGE = "selected_age";
    public const string PLAYER_PREFS_ANALYTICS_OPT_OUT = "analytics_opt_out";

    public const bool ENCRYPT_RPC = false;
    public const byte EVENT_PLAYER_INSTANTIATE = 10;

    /// <summary>The privacy policy ships with the game, and is read in it.</summary>
    public const string URL_PRIVACY_POLICY = "texts/privacy-policy.txt";

    /// <summary>
    /// A property and not a const, because the address comes from the device's settings at run
    /// time.
    /// </summary>
    public static string URL_TOS => Device.Settings.TermsUrl;

    /// <summary>
    /// The number goes in without padding or a range check: 3 gives "Levels/Level.3".
    /// </summary>
    public static string GetLevel(int levelNumber) => $"Levels/Level.{levelNumber}";

    /// <summary>
    /// World first, then level: (2, 5) gives "Levels/Dungeon.World.2.Level.5". Swapped arguments
    /// would still give a well-formed path, but to another level.
    /// </summary>
    public static string GetDungeonLevel(int worldNumber, int levelNumber) =>
        $"Levels/Dungeon.World.{worldNumber}.Level.{levelNumber}";
}
