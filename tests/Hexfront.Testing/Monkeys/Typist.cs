/*
 * Types into the game's text fields through the host's mouse and keyboard. FillInForm gives each
 * field in reach a fitting answer or, now and then, nonsense, and may submit with Enter; its
 * result tells the caller whether there was a form at all. TypeNonsense clicks nothing first, so
 * its text goes wherever the focus happens to be.
 */
using Hexfront.Engine.Input;
using Hexfront.Engine.Platform;
using Hexfront.Ui;

namespace Hexfront.Testing.Monkeys;

/// <summary>Fills in forms, mostly with what they ask for and sometimes with what they fear.</summary>
sealed class Typist(Playground ground, Random random)
{
    static readonly string[] Nonsense =
    [
        "", " ", "0", "999999999999", "-1", "../../up", "<color=#FF0000>red", "</color>", "\"quoted\" \\ {0}", "'; --",
        "%_%", "Ünï çödé", "漢字", "🐒🐒🐒", "a\u0301\u200d", "שלום", "two\nlines\t", "a@b", new('W', 300),
    ];

    /// <summary>
    /// Counts up for each registration form filled in, so that names and mail addresses do not
    /// repeat.
    /// </summary>
    int newcomers;

    /// <summary>Fills in every field that is in reach, and says whether there was any.</summary>
    public bool FillInForm()
    {
        var host = ground.Host;
        var fields = host.Live<TextField>().FindAll(each => each.IsInReach);
        var isRegistering = fields.Exists(each => each.Name == "PlayerName");
        var name = isRegistering ? $"Newcomer{++newcomers}" : ground.Account.Name;
        foreach (var each in fields)
        {
            host.Click(each.ScreenCenter);
            // Selects the old text, so that typing replaces it.
            host.PressKey(Key.A, KeyModifiers.Control);
            // With four fields, about 59% of forms get no nonsense, as 7/8 to the fourth power is
            // 0.59.
            host.Type(random.OneIn(8) ? random.Among(Nonsense) : AnswerTo(each, name));
        }

        if (fields.Count > 0 && random.OneIn(2))
        {
            host.PressKey(Key.Enter);
        }

        return fields.Count > 0;
    }

    public string TypeNonsense()
    {
        var text = ground.Host.Clipboard = random.Among(Nonsense);
        ground.Host.Type(text);
        return $"type \"{text}\"";
    }

    /// <summary>
    /// The password arm stands first, so it wins over any rule on the field's name.
    /// </summary>
    string AnswerTo(TextField question, string name) => question switch
    {
        { IsPassword: true } => TestPlayer.Password,
        { Accepts: not null } => $"{random.Next(1, 16)}",
        { Name: "Email" } => $"{name.ToLowerInvariant()}@example.test",
        { Name: "PlayerName" } => name,
        _ => random.Among("Ada", "Bert", "Arena", "Sketch", "Isle of Apes"),
    };
}
