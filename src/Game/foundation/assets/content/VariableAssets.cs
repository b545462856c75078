/*
 * Creates the shared variable assets and gives them their starting values. Each method tied to a
 * path by an Asset attribute makes one variable, mostly through the typed helpers Int, Float,
 * Flag, Text and Mode. A helper creates the asset, stores the default and then calls Reload, in
 * that order. TreasuryTemplate loads the same paths to wire the hub, and some defaults here must
 * equal constants written there.
 */
using Engine;
using P = TreasuryAssetPaths;

/// <summary>The shared variables and their defaults, as the designers set them up.</summary>
internal static class VariableAssets
{
    [Asset(P.GameVersion)] private static DataAsset GameVersion() => Text("GameVersion", "1.0");
    [Asset(P.GameState)] private static DataAsset GameState() => Int("GameState", 0);
    /// <summary>
    /// Passes the path of the casual settings, not the asset, so Mode has to load a second asset
    /// while this one is being made.
    /// </summary>
    [Asset(P.CurrentGameMode)] private static DataAsset CurrentGameMode() => Mode("CurrentGameMode", P.CasualGameMode);
    // No seat and no dog until the local dog is spawned.
    [Asset(P.LocalPlayerNumber)] private static DataAsset LocalPlayerNumber() => Int("LocalPlayerNumber", -1);
    [Asset(P.LocalPlayerNetworkViewID)] private static DataAsset LocalPlayerNetworkViewID() => Int("LocalPlayerNetworkViewID", -1);
    [Asset(P.HasPeePlus)] private static DataAsset HasPeePlus() => Flag("HasPeePlus", false);
    [Asset(P.HasSpeedPlus)] private static DataAsset HasSpeedPlus() => Flag("HasSpeedPlus", false);
    [Asset(P.HasDrinkPlus)] private static DataAsset HasDrinkPlus() => Flag("HasDrinkPlus", false);
    /// <summary>
    /// Made without a helper: no default is assigned, so there is nothing to reload.
    /// </summary>
    [Asset(P.LocalPlayerPowerup)] private static DataAsset LocalPlayerPowerup() => DataAsset.Create<PowerupVariable>("LocalPlayerPowerup");
    [Asset(P.LocalPlayerCanUsePowerup)] private static DataAsset LocalPlayerCanUsePowerup() => Flag("LocalPlayerCanUsePowerup", false);
    [Asset(P.MiniGameButtonPressed)] private static DataAsset MiniGameButtonPressed() => Flag("MiniGameButtonPressed", false);
    [Asset(P.RoundBeginTime)] private static DataAsset RoundBeginTime() => Float("RoundBeginTime", 0f);
    [Asset(P.RoundRestartTime)] private static DataAsset RoundRestartTime() => Float("RoundRestartTime", 0f);
    [Asset(P.CoinsRewardedToLocalPlayer)] private static DataAsset CoinsRewardedToLocalPlayer() => Int("CoinsRewardedToLocalPlayer", 0);
    /// <summary>
    /// Must stay equal to the 4 given to the hub's playersPerMatch reference; MaxWater with 100 and
    /// BasePlayerSpeed with 5 are paired with hub constants in the same way.
    /// </summary>
    [Asset(P.PlayersPerMatch)] private static DataAsset PlayersPerMatch() => Int("PlayersPerMatch", 4);
    [Asset(P.MaxWater)] private static DataAsset MaxWater() => Float("MaxWater", 100f);
    [Asset(P.CustomRoomName)] private static DataAsset CustomRoomName() => Text("CustomRoomName", "");
    [Asset(P.LocalPlayerTouchedBone)] private static DataAsset LocalPlayerTouchedBone() => Flag("LocalPlayerTouchedBone", false);
    // Full speed until a mini-game slows drinking or peeing down.
    [Asset(P.DrinkSpeedMultiplier)] private static DataAsset DrinkSpeedMultiplier() => Float("DrinkSpeedMultiplier", 1f);
    [Asset(P.PeeSpeedMultiplier)] private static DataAsset PeeSpeedMultiplier() => Float("PeeSpeedMultiplier", 1f);
    [Asset(P.LocalPlayerTransform)] private static DataAsset LocalPlayerTransform() => DataAsset.Create<TransformVariable>("LocalPlayerTransform");
    [Asset(P.BasePlayerSpeed)] private static DataAsset BasePlayerSpeed() => Float("BasePlayerSpeed", 5f);

    // Each default is set before the load hook runs again, as a loaded asset would have it.
    private static IntVariable Int(string name, int value)
    {
        var v = DataAsset.Create<IntVariable>(name);
        v.m_defaultValue = value;
        // Create has already run the load hook, before the default was assigned. Without this
        // second run, LocalPlayerNumber would have -1 as its default but not yet as its current
        // value.
        v.Reload();
        return v;
    }

    private static FloatVariable Float(string name, float value)
    {
        var v = DataAsset.Create<FloatVariable>(name);
        v.m_defaultValue = value;
        // FloatReference reads m_runtimeValue, not m_defaultValue, so the 1 given to the speed
        // multipliers has to be carried over by this call before the asset is handed out.
        v.Reload();
        return v;
    }

    private static BoolVariable Flag(string name, bool value)
    {
        var v = DataAsset.Create<BoolVariable>(name);
        v.m_defaultValue = value;
        v.Reload();
        return v;
    }

    private static StringVariable Text(string name, string value)
    {
        var v = DataAsset.Create<StringVariable>(name);
        v.m_defaultValue = value;
        v.Reload();
        return v;
    }

    private static GameModeVariable Mode(string name, string modePath)
    {
        var v = DataAsset.Create<GameModeVariable>(name);
        // The result is stored unchecked, so a null becomes the default without an exception here;
        // the hub's own load of the casual path does throw. The variable refers to the loaded
        // settings asset, so it is not a separate set of values.
        v.m_defaultValue = Resources.Load<GameModeData>(modePath);
        v.Reload();
        return v;
    }
}
