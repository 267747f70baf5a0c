using System.Text.Json;
using Tavlox.Server.Wire;

namespace Tavlox.Server.Tests;

/// <summary>Answers are written in pieces of their own, and read as the serializer's own writing read.</summary>
public sealed class WireJsonTests
{
    // Kept by name, so that each answer is a case of its own in the runner's list.
    static readonly Dictionary<string, object> Values = new()
    {
        ["an empty answer"] = new { },
        ["text that a browser would escape"] = new { name = "Île <b>&</b> «Лес» 森 \"quoted\"", tags = "[\"a\"]" },
        ["a date and flags"] = new { createDate = new DateTime(2026, 12, 30, 10, 5, 7, 250, DateTimeKind.Utc), isActive = 1 },
        ["a level many times the largest piece"] =
            new { ApiElements = Enumerable.Range(0, 5_000).Select(i => new { id = i, x = i * 0.5f, name = $"élément {i}" }) },
    };

    public static TheoryData<string> Answers => [.. Values.Keys];

    [Theory]
    [MemberData(nameof(Answers))]
    public void An_answer_is_the_bytes_that_the_serializer_writes_itself(string answer)
    {
        var value = Values[answer];
        var expected = JsonSerializer.SerializeToUtf8Bytes(value, WireJson.Options);

        Assert.True(expected.AsSpan().SequenceEqual(WireJson.Utf8(value)), answer);
        Assert.Equal(expected, Reply.Json(value).Body);
    }
}
