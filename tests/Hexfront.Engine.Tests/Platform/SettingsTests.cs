/*
 * Checks the settings file through real files in a temporary folder. Open makes a new Settings on
 * the same path, so a value read through another instance must have come from the disk, as it
 * would after a restart. Faults are shared out between the folder, where a damaged file is set
 * aside, and the log.
 */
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

    /// <summary>
    /// The flag tells whether the file as a whole is unusable: empty, cut short, or JSON that is
    /// not an object. In the last two cases the object is sound and only its value is not, a text
    /// or a number beyond the range of a float, so the default is given and no copy is set aside.
    /// </summary>
    [Theory]
    [InlineData("", true)]
    [InlineData("{\"Volume\": 0.", true)]
    [InlineData("[1]", true)]
    [InlineData("null", true)]
    [InlineData("{\"Volume\": \"loud\"}", false)]
    [InlineData("{\"Volume\": 1e99}", false)]
    public void A_damaged_file_gives_the_defaults_and_is_set_aside_before_the_next_change(string text, bool damaged)
    {
        File.WriteAllText(FilePath, text);
        Assert.Equal(0.4f, Open().GetFloat("Volume", 0.4f));

        Open().SetFloat("Volume", 1);
        Assert.Equal(1, Open().GetFloat("Volume"));
        Assert.Equal(
            damaged ? [text] : [],
            folder.GetFiles("Settings.json.damaged-*").Select(file => File.ReadAllText(file.FullName)));
    }

    [Fact]
    public void A_file_that_cannot_be_written_is_logged_and_the_value_holds_for_this_run()
    {
        // A folder in the place of the file makes writing fail.
        Directory.CreateDirectory(FilePath);
        var settings = Open();
        settings.SetInt("Seen", 1);

        Assert.True(settings.Has("Seen"));
        Assert.Contains("cannot be saved", Assert.Single(log.Lines));
    }

    Settings Open() => new(FilePath, log);
}
