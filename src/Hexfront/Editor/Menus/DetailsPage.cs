/*
 * Builds the form that edits the open map's record in place. ConfigureCurrentMap rebuilds the
 * content of the one form widget that the constructor put in the panel, with Summary and
 * MissionFields supplying parts of it. The controls take their values once, at that moment, and
 * from then on write each change straight into the record or its mission. A change made to the
 * record elsewhere therefore shows only after the next call.
 */
using Hexfront.Editor.Documents;
using Hexfront.Frontend.Maps;
using Hexfront.Model.Records;
using Hexfront.Ui;

namespace Hexfront.Editor.Menus;

/// <summary>The open map's picture and counts, with the fields that change its record as they are edited.</summary>
sealed class DetailsPage : FormPage
{
    const string ArmiesNeeded = "To be played it needs two to four armies: red, blue, orange, green, in that order.";

    /// <summary>
    /// Stays in the panel for the page's whole life, and only its children are replaced.
    /// </summary>
    readonly Widget form = new();

    public DetailsPage() => Build("MAP DETAILS", form);

    public void ConfigureCurrentMap(MapDocument document)
    {
        // This is the document's own record, not a copy, so the handlers below edit what the next
        // save stores.
        var map = document.Record;
        var name = new TextField("Name") { Text = map.Name ?? "", MaxLength = MapLimits.LongestName };
        name.Changed += text => map.Name = text;
        var mission = MissionFields(document.Mission).With(fields => fields.Active = document.IsMission);
        // Choosing a type also shows or hides the mission fields at once. Choosing Mission and
        // then another type hides them, but the values entered stay in the document's mission.
        var type = Options(map.MapType, chosen => (map.MapType, mission.Active) = (chosen, chosen == MapType.Mission));
        var visibility = Options(map.MapVisibility, chosen => map.MapVisibility = chosen);

        // Even for a map from the server, the picture to show is the one that was just taken.
        var picture = new MinimapView(map with { MapCategory = MapCategory.PlayerMade });
        // Without this, opening the page a second time would put a second form beside the first.
        form.DestroyChildren();
        form.Add(new Column(IsRoomy ? Theme.Gap : Theme.SmallGap)
        {
            new Row(24)
            {
                picture.Sized(IsRoomy ? 320 : 240, IsRoomy ? 256 : 208),
                Summary(document, name).Growing(),
            },
            new Grid(6, Theme.SmallGap).Holding(map.Holdings(isCompact: !IsRoomy)),
            new Row(Theme.Gap) { Captioned("TYPE", type).Growing(), Captioned("VISIBILITY", visibility).Growing() },
            mission,
        });
    }

    static Column Summary(MapDocument document, TextField name)
    {
        var (map, line) = (document.Record, Theme.Caption with { Wrap = false });
        // Decided while the form is built: a playable map shows its armies' flags, and any other
        // shows the rule it has not met yet.
        Widget armies = document.IsPlayable ? map.Flags(56) : new Label(ArmiesNeeded, Theme.Caption.In(Theme.Red));
        // With an empty designer line the row is reversed, so that the ID does not stand behind a
        // blank label that takes up the room.
        return new Column(4)
        {
            name.Named("CurrentMapNameInput"),
            new Row(Theme.Gap) { new Label(map.DesignerLine, line).Growing(), new Label($"ID: {map.Id}", line) }
                .With(row => row.Reversed = map.DesignerLine.Length == 0),
            new Row(Theme.Gap)
            {
                new Label(map.Dimensions, Theme.Subheading).Growing(),
                new Badge($"PUBLISHED V.{map.PublishedVersion}", Theme.Green) { Active = document.IsPublished },
            },
            armies,
        }.With(column => column.Justify = Align.Stretch);
    }

    /// <summary>
    /// Each control writes to the given mission as it changes. An emptied number field reads as 0,
    /// so clearing PAR DAYS sets Day to 0.
    /// </summary>
    static Column MissionFields(HXMission mission)
    {
        var category = Options(mission.MissionCategory, chosen => mission.MissionCategory = chosen);
        var group = new NumberField("MissionGroupInput", mission.MissionGroup, value => mission.MissionGroup = value);
        var number =
            new NumberField("MissionNumberInput", mission.MissionNumber, value => mission.MissionNumber = value);
        var day = new NumberField("MissionDayInput", mission.Day, value => mission.Day = value);
        return new Column(Theme.SmallGap)
        {
            new Row(Theme.Gap)
            {
                Captioned("CATEGORY", category).Growing(2),
                Captioned("GROUP", group).Growing(),
                Captioned("NUMBER", number).Growing(),
                Captioned("PAR DAYS", day).Growing(),
            },
            new Label("Player missions join the challenges. You lead red against blue.", Theme.Caption),
        };
    }

    /// <summary>A dropdown of all the values of an enumeration, named after it.</summary>
    static Dropdown Options<T>(T chosen, Action<T> changed) where T : struct, Enum
    {
        // GetValues and GetNames list the members in the same order, by value, so the index picked
        // among the names also finds the value: the third name belongs to values[2].
        var values = Enum.GetValues<T>();
        return new Dropdown(Enum.GetNames<T>(), index => changed(values[index]), values.IndexOf(chosen))
            .Named($"{typeof(T).Name}Dropdown");
    }
}
