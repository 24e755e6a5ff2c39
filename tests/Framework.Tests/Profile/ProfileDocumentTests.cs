/*
 * Shows that converting a profile to text and back needs no controller or files, and that
 * converters added to one ProfileDocument do not reach another. The same data goes through both
 * documents.
 */
using Dravo.Profile;
using GameEngine;
using Newtonsoft.Json;

namespace Framework.Tests.Profile;

public sealed class ProfileDocumentTests
{
    [Fact]
    public void ADocumentWorksWithoutFilesAndKeepsItsConvertersToItself()
    {
        using var host = new HeadlessHost();
        var shouting = new ProfileDocument();
        shouting.AddConverters(new JsonConverter[] { new UpperCaseText() });
        var plain = new ProfileDocument();
        var data = new ProfileData { UserId = "u" };
        data.Profile["Counter"] = new CounterProfile { Note = "quiet" };

        Assert.True(shouting.TrySerialize(data, out var loud));
        Assert.True(plain.TrySerialize(data, out var quiet));
        // The plain document has no converter, so it returns the capitals exactly as stored. The
        // type map tells it what to make of "Counter".
        Assert.True(plain.TryParse(loud, new Dictionary<string, Type> { ["Counter"] = typeof(CounterProfile) }, out var read));

        Assert.Contains("\"Note\":\"QUIET\"", loud);
        Assert.Contains("\"Note\":\"quiet\"", quiet);
        Assert.Equal("QUIET", Assert.IsType<CounterProfile>(read.Profile["Counter"]).Note);
        Assert.False(Directory.Exists(ProfileController.GetProfileDirectory()));
    }

    /// <summary>
    /// Changes text only when writing, so capitals prove where it ran. Json.NET does not pass
    /// dictionary keys through converters, so "Counter" stays findable.
    /// </summary>
    private sealed class UpperCaseText : JsonConverter<string>
    {
        public override void WriteJson(JsonWriter writer, string? value, JsonSerializer serializer) => writer.WriteValue(value?.ToUpperInvariant());

        public override string? ReadJson(JsonReader reader, Type objectType, string? existingValue, bool hasExistingValue, JsonSerializer serializer) => (string?)reader.Value;
    }
}
