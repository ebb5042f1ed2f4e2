using Hexfront.Engine.Platform;

namespace Hexfront.Engine.Tests.Platform;

public sealed class SettingsTests : IDisposable
{
    readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("hexfront-settings");
    readonly Log log = new();

    string FilePath => Path.Combine(folder.FullName, "Settings.json");

    public void Dispose() => folder.Delete(recursive: true);

    [Fact]
    public void Values_and_their_deletion_outlast_the_process()
    {
        Open().SetFloat("Volume", 0.1f);
        Open().SetInt("Seen", 1);
        Assert.Equal((0.1f, 1), (Open().GetFloat("Volume"), Open().GetInt("Seen")));

        Open().DeleteAll();
        Assert.False(Open().Has("Seen"));
    }

    [Theory]
    [InlineData("")]
    [InlineData("{\"Volume\": 0.")]
    [InlineData("[1]")]
    [InlineData("null")]
    [InlineData("{\"Volume\": \"loud\"}")]
    [InlineData("{\"Volume\": 1e99}")]
    public void A_damaged_file_gives_the_defaults_and_is_mended_by_the_next_change(string text)
    {
        File.WriteAllText(FilePath, text);
        Assert.Equal(0.4f, Open().GetFloat("Volume", 0.4f));

        Open().SetFloat("Volume", 1);
        Assert.Equal(1, Open().GetFloat("Volume"));
    }

    [Fact]
    public void A_file_that_cannot_be_written_is_logged_and_the_value_holds_for_this_run()
    {
        Directory.CreateDirectory(FilePath);
        var settings = Open();
        settings.SetInt("Seen", 1);

        Assert.True(settings.Has("Seen"));
        Assert.Contains("cannot be saved", Assert.Single(log.Lines));
    }

    Settings Open() => new(FilePath, log);
}
