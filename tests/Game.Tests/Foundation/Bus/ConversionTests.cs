/*
 * Publishes loose arguments to typed callbacks and checks what arrives or which exception the
 * publisher gets. A callback takes its arguments by position: spare ones are dropped, too few give
 * an ArgumentException, and a value of the wrong type gives an InvalidCastException. The registry
 * is static, so the constructor clears it and Dispose takes this test's subscriber out again.
 */
using System.Numerics;
using Derud;

namespace Game.Tests.Foundation.Bus;

/// <summary>How published arguments reach typed callbacks, and how a mismatch surfaces to the publisher.</summary>
[Collection("Engine")]
public sealed class ConversionTests : IDisposable
{
    private const string Topic = "test.conversion";
    private readonly Subscriber _subscriber = new();

    public ConversionTests() => Publisher.Subscribers.Clear();
    public void Dispose() => _subscriber.Dispose();

    private class Screen;
    private sealed class FrontScreen : Screen;

    [Fact]
    public void A_class_argument_accepts_nothing_and_derived_instances()
    {
        var seen = new List<Screen?>();
        _subscriber.Subscribe<Screen?>(Topic, seen.Add);
        var front = new FrontScreen();

        Publisher.Publish(Topic, front);
        // The cast makes the null a single argument; a bare null could be taken as the argument
        // array itself.
        Publisher.Publish(Topic, (object?)null);
        Publisher.Publish(Topic, (Screen?)null);

        Assert.Equal([front, null, null], seen);
    }

    public static TheoryData<object?[]> Mismatches => new()
    {
        { new object?[] { "not a flag" } },
        { new object?[] { 1 } },
        { new object?[] { null } },
        { new object?[] { new Vector2(1, 0) } },
    };

    [Theory]
    [MemberData(nameof(Mismatches))]
    public void A_value_argument_must_be_of_exactly_its_type(object?[] args)
    {
        _subscriber.Subscribe<bool>(Topic, _ => { });
        // Null is a mismatch like the others, with an InvalidCastException and not the
        // NullReferenceException that unboxing null to bool would throw. The number 1 is not
        // converted to true.
        Assert.Throws<InvalidCastException>(() => Publisher.Publish(Topic, args));
    }

    [Fact]
    public void A_wrong_class_type_and_a_too_short_array_reach_the_publisher()
    {
        _subscriber.Subscribe<string, Vector2>(Topic, (_, _) => { });
        // One argument for two parameters fails on the count; the next line has the right count
        // but a Screen where a string belongs.
        Assert.Throws<ArgumentException>(() => Publisher.Publish(Topic, "only one"));
        Assert.Throws<InvalidCastException>(() => Publisher.Publish(Topic, new Screen(), Vector2.One));
    }

    [Fact]
    public void Extra_arguments_are_ignored_and_two_or_three_arrive()
    {
        (string, Vector2, bool)? got = null;
        _subscriber.Subscribe<string, Vector2, bool>(Topic, (a, b, c) => got = (a, b, c));
        string? first = null;
        _subscriber.Subscribe<string>(Topic, a => first = a);

        Publisher.Publish(Topic, "fr", new Vector2(2, 3), true, 99);

        Assert.Equal(("fr", new Vector2(2, 3), true), got);
        Assert.Equal("fr", first);
    }

    [Fact]
    public void A_typed_publish_still_converts_for_callbacks_of_another_type()
    {
        object? boxed = null;
        Vector2 exact = default;
        _subscriber.Subscribe<object>(Topic, v => boxed = v);
        _subscriber.Subscribe<Vector2>(Topic, v => exact = v);

        Publisher.Publish(Topic, new Vector2(0, -1));

        Assert.Equal(new Vector2(0, -1), boxed);
        Assert.Equal(new Vector2(0, -1), exact);
        // Added last, because a bool callback on this topic makes a Vector2 publish throw.
        _subscriber.Subscribe<bool>(Topic, _ => { });
        Assert.Throws<InvalidCastException>(() => Publisher.Publish(Topic, Vector2.One));
    }
}
