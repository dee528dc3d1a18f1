/*
 * Walks two JSON trees together, choosing the comparison by the kind of the expected value and
 * calling itself for each property and item. The path grows on the way down, so a failure names
 * the exact spot, such as `$.Waves[1].Timer`.
 */
using Newtonsoft.Json.Linq;

namespace Game.Tests.Editor;

/// <summary>Compares JSON values as documents: same keys in any order, same items in order, numbers within a rounding step.</summary>
public static class EditorJson
{
    public static void AssertSame(JToken? expected, JToken? actual, string path = "$")
    {
        switch (expected)
        {
            case JObject e:
                var a = Assert.IsType<JObject>(actual);
                // Sorting the names ignores key order but still fails on a key missing from either
                // side.
                Assert.True(e.Properties().Select(p => p.Name).Order().SequenceEqual(a.Properties().Select(p => p.Name).Order()),
                    $"{path}: keys {string.Join(",", e.Properties().Select(p => p.Name))} vs {string.Join(",", a.Properties().Select(p => p.Name))}");
                foreach (var property in e.Properties())
                    AssertSame(property.Value, a[property.Name], path + "." + property.Name);
                break;
            case JArray e:
                var list = Assert.IsType<JArray>(actual);
                Assert.True(e.Count == list.Count, $"{path}: {e.Count} items vs {list.Count}");
                for (var i = 0; i < e.Count; i++)
                    AssertSame(e[i], list[i], $"{path}[{i}]");
                break;
            case JValue { Type: JTokenType.Integer or JTokenType.Float } e:
                // The kind is tested before the cast, which would also accept a string such as
                // "1". An integer 2 matches a float 2.0004, but not 2.01.
                Assert.True(actual is JValue { Type: JTokenType.Integer or JTokenType.Float }, $"{path}: {actual} is no number");
                Assert.True(Math.Abs((double)e - (double)actual!) < 1e-3, $"{path}: {e} vs {actual}");
                break;
            default:
                Assert.True(JToken.DeepEquals(expected, actual), $"{path}: {expected} vs {actual}");
                break;
        }
    }
}
