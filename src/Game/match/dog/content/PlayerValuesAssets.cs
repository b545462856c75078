/*
 * Builds the PlayerValues assets that dogs read and write their round values through. CreateLocal
 * answers for the Local path and CreateSeat, through one small method per seat, for the bots'
 * paths; SeatPath turns a seat number into the path to load. Both builders fill eight references
 * themselves, the local one from shared variables and the seat one from new variables, then hand
 * over to WireOwn for the other seven. Between them they replace every reference PlayerValues
 * declares, so a field added there needs wiring here as well.
 */
using System.Globalization;
using Engine;
using P = TreasuryAssetPaths;

/// <summary>
/// The dogs' value assets: the local human's, wired to the variables the hub and the HUD share, and one
/// per bot seat with variables of its own, so two bots never write each other's state.
/// </summary>
public static class PlayerValuesAssets
{
    /// <summary>
    /// PlayerTemplate puts this asset on each dog it builds, bots included, so a dog holds the
    /// local human's values until something assigns it a seat's asset.
    /// </summary>
    public const string Local = "Assets/PlayerValues/Local";

    /// <summary>Bots' assets are "Assets/PlayerValues/Seat0" .. "Seat{MaxSeats-1}".</summary>
    public const string SeatFormat = "Assets/PlayerValues/Seat{0}";

    /// <summary>The largest room the game makes.</summary>
    public const int MaxSeats = 8;

    /// <summary>The asset path of a bot seat; none for a seat outside 0 .. MaxSeats-1 (a dog without a seat).</summary>
    public static string? SeatPath(int seat) =>
        seat is >= 0 and < MaxSeats ? string.Format(CultureInfo.InvariantCulture, SeatFormat, seat) : null;

    /// <summary>
    /// Runs when the Local path is loaded, and loads the shared variables in turn. Start values are
    /// not set for these eight, because the variables belong to other assets and writing here would
    /// change them for every reader.
    /// </summary>
    [Asset(Local)]
    private static DataAsset CreateLocal()
    {
        var v = DataAsset.Create<PlayerValues>("LocalPlayerValues");
        v.m_drinkSpeedMultiplier = new FloatReference { m_useConstant = false, m_variable = Shared<FloatVariable>(P.DrinkSpeedMultiplier) };
        v.m_peeSpeedMultiplier = new FloatReference { m_useConstant = false, m_variable = Shared<FloatVariable>(P.PeeSpeedMultiplier) };
        v.m_transform = new TransformReference { m_useConstant = false, m_variable = Shared<TransformVariable>(P.LocalPlayerTransform) };
        v.m_canUsePowerup = new BoolReference { m_useConstant = false, m_variable = Shared<BoolVariable>(P.LocalPlayerCanUsePowerup) };
        v.m_currentPowerup = new PowerupReference { m_useConstant = false, m_variable = Shared<PowerupVariable>(P.LocalPlayerPowerup) };
        v.m_drinkPlus = new BoolReference { m_useConstant = false, m_variable = Shared<BoolVariable>(P.HasDrinkPlus) };
        v.m_peePlus = new BoolReference { m_useConstant = false, m_variable = Shared<BoolVariable>(P.HasPeePlus) };
        v.m_speedPlus = new BoolReference { m_useConstant = false, m_variable = Shared<BoolVariable>(P.HasSpeedPlus) };
        WireOwn(v, "Local");
        return v;
    }

    /// <summary>
    /// Attribute arguments must be constants, so each seat needs a method of its own. The literal
    /// has to equal what SeatPath formats: SeatPath(3) gives "Assets/PlayerValues/Seat3", which
    /// Seat3 answers. Raising MaxSeats without adding a line here would hand out paths that nothing
    /// registers.
    /// </summary>
    [Asset("Assets/PlayerValues/Seat0")] private static DataAsset Seat0() => CreateSeat(0);
    [Asset("Assets/PlayerValues/Seat1")] private static DataAsset Seat1() => CreateSeat(1);
    [Asset("Assets/PlayerValues/Seat2")] private static DataAsset Seat2() => CreateSeat(2);
    [Asset("Assets/PlayerValues/Seat3")] private static DataAsset Seat3() => CreateSeat(3);
    [Asset("Assets/PlayerValues/Seat4")] private static DataAsset Seat4() => CreateSeat(4);
    [Asset("Assets/PlayerValues/Seat5")] private static DataAsset Seat5() => CreateSeat(5);
    [Asset("Assets/PlayerValues/Seat6")] private static DataAsset Seat6() => CreateSeat(6);
    [Asset("Assets/PlayerValues/Seat7")] private static DataAsset Seat7() => CreateSeat(7);

    /// <summary>
    /// The seat number goes into each variable's name as well as the asset's, so seat 2 gets
    /// "Seat2Transform" and the variables of two bots can be told apart.
    /// </summary>
    private static DataAsset CreateSeat(int seat)
    {
        var v = DataAsset.Create<PlayerValues>("Seat" + seat.ToString(CultureInfo.InvariantCulture) + "PlayerValues");
        string prefix = "Seat" + seat.ToString(CultureInfo.InvariantCulture);
        // A multiplier of 1 leaves the speed unchanged, so a bot starts at the plain drinking and
        // peeing rate.
        v.m_drinkSpeedMultiplier = OwnFloat(prefix + "DrinkSpeedMultiplier", 1f);
        v.m_peeSpeedMultiplier = OwnFloat(prefix + "PeeSpeedMultiplier", 1f);
        v.m_transform = new TransformReference { m_useConstant = false, m_variable = DataAsset.Create<TransformVariable>(prefix + "Transform") };
        v.m_canUsePowerup = OwnBool(prefix + "CanUsePowerup");
        v.m_currentPowerup = new PowerupReference { m_useConstant = false, m_variable = DataAsset.Create<PowerupVariable>(prefix + "Powerup") };
        v.m_drinkPlus = OwnBool(prefix + "DrinkPlus");
        v.m_peePlus = OwnBool(prefix + "PeePlus");
        v.m_speedPlus = OwnBool(prefix + "SpeedPlus");
        WireOwn(v, prefix);
        return v;
    }

    // The values nobody else shares: each asset has its own variables behind them.
    private static void WireOwn(PlayerValues v, string prefix)
    {
        v.m_currentTerritory = new TerritoryReference { m_useConstant = false, m_variable = DataAsset.Create<TerritoryVariable>(prefix + "CurrentTerritory") };
        v.m_dogState = new IntReference { m_useConstant = false, m_variable = DataAsset.Create<IntVariable>(prefix + "DogState") };
        v.m_isInvincible = OwnBool(prefix + "IsInvincible");
        v.m_canUseQuickBark = OwnBool(prefix + "CanUseQuickBark");
        var quickBark = DataAsset.Create<PowerupVariable>(prefix + "QuickBark");
        // The quick bark is set as both default and runtime value, so the variable holds it from
        // creation. The variable is the dog's own, while the Powerup asset it points at is loaded
        // from one path for all dogs.
        quickBark.m_defaultValue = quickBark.m_runtimeValue = Resources.Load<Powerup>(PowerupAssetPaths.QuickBark);
        v.m_quickBark = new PowerupReference { m_useConstant = false, m_variable = quickBark };
        v.m_powerupDrinkMultiplierAmount = OwnFloat(prefix + "PowerupDrinkMultiplier", 0f);
        v.m_powerupPeeMultiplierAmount = OwnFloat(prefix + "PowerupPeeMultiplier", 0f);
    }

    private static BoolReference OwnBool(string name) =>
        new() { m_useConstant = false, m_variable = DataAsset.Create<BoolVariable>(name) };

    /// <summary>
    /// Makes a new variable on each call and sets its default and runtime values alike, so that
    /// they agree from the start.
    /// </summary>
    private static FloatReference OwnFloat(string name, float value)
    {
        var variable = DataAsset.Create<FloatVariable>(name);
        variable.m_defaultValue = value;
        variable.m_runtimeValue = value;
        return new FloatReference { m_useConstant = false, m_variable = variable };
    }

    /// <summary>
    /// Stops with the missing path in the message, rather than letting a reference with no variable
    /// behind it surface later as a null far from its cause.
    /// </summary>
    private static T Shared<T>(string path) where T : DataAsset =>
        Resources.Load<T>(path) ?? throw new InvalidOperationException($"The local dog's values need the asset '{path}', which is not registered.");
}
