/*
 * Walks two object graphs side by side and fails through Assert at the first difference.
 * AssertEqual settles nulls and the runtime type first, compares simple values with Equals, and
 * calls itself for dictionary entries, sequence items and, for other types, public properties. The
 * path grows at each step, so a failure names its place, such as value.Entries[2].ViewId. The
 * graphs must be free of cycles, as visited objects are not tracked.
 */
using System.Collections;
using System.Numerics;

namespace Rooms.Tests.Support;

/// <summary>Structural comparison of decoded messages and values: arrays, tables and nested objects by content.</summary>
internal static class DeepEqual
{
    public static void AssertEqual(object? expected, object? actual, string path = "value")
    {
        if (expected is null || actual is null)
        {
            Assert.True(expected is null && actual is null, $"{path}: expected {expected ?? "null"}, got {actual ?? "null"}");
            return;
        }

        // The match is exact, so int 1 and long 1 differ. The casts of actual below rely on it.
        Assert.True(expected.GetType() == actual.GetType(), $"{path}: expected a {expected.GetType().Name}, got a {actual.GetType().Name}");
        switch (expected)
        {
            // Must stay ahead of the IEnumerable case, since a string is a sequence too. Equals,
            // unlike ==, takes NaN as equal to NaN.
            case string or bool or int or long or float or double or byte or short or Enum or Vector2 or Vector3 or Quaternion:
                Assert.True(expected.Equals(actual), $"{path}: expected {expected}, got {actual}");
                return;
            case IDictionary dictionary:
            {
                var other = (IDictionary)actual;
                Assert.True(dictionary.Count == other.Count, $"{path}: expected {dictionary.Count} keys, got {other.Count}");
                foreach (DictionaryEntry entry in dictionary)
                {
                    // With equal counts, finding each expected key proves the key sets match,
                    // whatever their order.
                    Assert.True(other.Contains(entry.Key), $"{path}: key {entry.Key} missing");
                    AssertEqual(entry.Value, other[entry.Key], $"{path}[{entry.Key}]");
                }

                return;
            }

            case IEnumerable sequence:
            {
                var left = sequence.Cast<object?>().ToList();
                var right = ((IEnumerable)actual).Cast<object?>().ToList();
                Assert.True(left.Count == right.Count, $"{path}: expected {left.Count} items, got {right.Count}");
                for (var i = 0; i < left.Count; i++)
                {
                    AssertEqual(left[i], right[i], $"{path}[{i}]");
                }

                return;
            }
        }

        foreach (var property in expected.GetType().GetProperties())
        {
            // An indexer cannot be read without arguments, so it is skipped.
            if (property.GetIndexParameters().Length == 0)
            {
                AssertEqual(property.GetValue(expected), property.GetValue(actual), $"{path}.{property.Name}");
            }
        }
    }
}
