
/*
 * Feeds damaged JSON to each progression store and checks that it recovers. Each case writes the
 * text under its key, Load sends the key to the store that reads it, and IsDefault asks the same
 * store whether it is empty. The damaged text must have moved to the key with the unreadable
 * suffix, leaving the key itself free.
 */
namespace Game.Tests.Meta.Stores;

/// <summary>A damaged value of any progression key: logged, kept aside under its own name, and the store starts afresh.</summary>
[Collection("Engine")]
public sealed class UnreadableSaveTests : IDisposable
{
    private readonly HeadlessGame _game = new();

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// Covers text cut short, lists of unequal length, a wrong root or value type, and null where
    /// an object or list belongs. World levels hold parks as numbers, so the name "Dino" is the
    /// damage there; cup data is keyed by name, where "Dino" is valid and "Atlantis" is not.
    /// </summary>
    public static TheoryData<string, string> Damaged => new()
    {
        { Saver.WORLD_LEVELS, "{\"world\":[1,5" },
        { Saver.WORLD_LEVELS, "{\"world\":[1,5],\"level\":[0]}" },
        { Saver.WORLD_LEVELS, "{\"world\":[\"Dino\"],\"level\":[0]}" },
        { Saver.COSMETICS, "[\"pawmead_dog_01\"]" },
        { Saver.COSMETICS, "null" },
        { Saver.DEX_STATS, "{\"list\":[{\"id\":\"a\",\"wins\":\"many\"}]}" },
        { Saver.DEX_STATS, "{\"list\":[null]}" },
        { Saver.CUP_MODE_DATA, "{\"Dino\":{\"currentMatchId\":\"one\"}}" },
        { Saver.CUP_MODE_DATA, "{\"Atlantis\":{\"currentMatchId\":1}}" },
        { Saver.CUP_MODE_BEST_DATA, "{\"Dino\":{\"matches\":null}}" },
        { Saver.CUP_MODE_BEST_DATA, "{\"Dino\":" },
    };

    [Theory]
    [MemberData(nameof(Damaged))]
    public void A_damaged_value_is_kept_aside_and_the_defaults_are_used(string key, string text)
    {
        Saver.Instance.SetString(key, text);

        Load(key);

        Assert.Contains(_game.Errors, e => e.StartsWith(key + " could not be read"));
        Assert.Equal(text, Saver.Instance.GetString(key + Saver.UNREADABLE_SUFFIX, ""));
        Assert.False(Saver.Instance.HasKey(key));
        Assert.True(IsDefault(key));
    }

    /// <summary>
    /// Set by Load for the two cup keys and read by IsDefault, so Load has to run first.
    /// </summary>
    private CupMode.CupManager? _cups;

    private void Load(string key)
    {
        switch (key)
        {
            case Saver.WORLD_LEVELS: World.Stash.Load(); break;
            case Saver.COSMETICS: Cosmetics.Stash.Load(); break;
            case Saver.DEX_STATS: DEX.Progress.Load(); break;
            // One Init reads both cup values, so either key can be tested through it.
            case Saver.CUP_MODE_DATA or Saver.CUP_MODE_BEST_DATA:
                _cups = new Engine.SceneObject("Persistent").AddComponent<CupMode.CupManager>();
                _cups.Init();
                break;
            default: throw new ArgumentException(key);
        }
    }

    private bool IsDefault(string key) => key switch
    {
        Saver.WORLD_LEVELS => World.Stash.data.world.Count == 0 && World.Stash.data.level.Count == 0,
        Saver.COSMETICS => Cosmetics.Stash.data.ownedDogs.Count == 0 && Cosmetics.Stash.data.newHats.Count == 0,
        Saver.DEX_STATS => DEX.Progress.dexStats.list.Count == 0,
        Saver.CUP_MODE_DATA => _cups!.CurrentData.datas.Count == 0,
        Saver.CUP_MODE_BEST_DATA => _cups!.BestData.datas.Count == 0,
        _ => false,
    };

    /// <summary>
    /// Incomplete is not damaged: a null list, absent lists and an unknown field are accepted
    /// without an error, and the list that is present keeps its content.
    /// </summary>
    [Fact]
    public void A_value_missing_some_lists_reads_them_as_empty()
    {
        Saver.Instance.SetString(Saver.COSMETICS, "{\"ownedDogs\":[\"pawmead_dog_01\"],\"newHats\":null,\"extra\":1}");
        Cosmetics.Stash.Load();
        Assert.Equal(["pawmead_dog_01"], Cosmetics.Stash.data.ownedDogs);
        Assert.Empty(Cosmetics.Stash.data.newHats);
        Assert.Empty(_game.Errors);
    }
}
