/*
 * Maps each sound effect to a synthesised sound and the peak it is to be stored at. For picks the
 * recipe, building it from the primitives of Synth and from the small helpers below, which name
 * combinations that recur or are too long for one arm. Dialogue effects have no recipes of their
 * own: Syllable works out speaker and note from their place in the enumeration. Nothing is kept
 * between calls.
 */
using static Hexfront.App.SoundEffect;
using static Hexfront.Tools.Sounds.Synth;
using SoundEffect = Hexfront.App.SoundEffect;

namespace Hexfront.Tools.Sounds;

/// <summary>How each sound effect is made, and the peak level at which it is stored.</summary>
static class EffectRecipes
{
    /// <summary>
    /// These peaks are what Mastering scales the greatest absolute sample to, so the factors inside
    /// a recipe set only the balance between its parts. Faint serves small clicks and the movement
    /// sounds, which are heard again and again.
    /// </summary>
    const float Faint = 0.25f;
    const float Soft = 0.4f;
    const float Clear = 0.55f;
    /// <summary>
    /// Mastering.ToEffectLevel may still bring such an effect down if it measures too loud over
    /// time, but it does not raise one above its peak.
    /// </summary>
    const float Loud = 0.68f;

    /// <summary>The mixer plays voices almost four times as loud as other effects.</summary>
    const float Voice = 0.09f;

    /// <summary>
    /// Both the divisor that finds a speaker and the number of notes each speaker lists, so the two
    /// must change together.
    /// </summary>
    const int BlipsPerSpeaker = 4;

    /// <summary>Each speaker's timbre, notes and bend, in the order of the enumeration.</summary>
    static readonly (double[] Timbre, string Notes, double Bend)[] Speakers =
    [
        (Buzzy, "c3 d3 eb3 g3", 0.9),
        (Round, "g4 a4 c5 d5", 1.12),
        (Nasal, "d4 e4 f#4 a4", 1.25),
        (Hollow, "e2 f2 a#2 b2", 0.8),
        (Hollow, "a3 c4 d4 e4", 1.04),
    ];

    /// <summary>
    /// Method calls bind more tightly than * and +, so After, Struck or Echoing shapes only the
    /// term it follows unless brackets group several: in UI_BUY the chimes are delayed and the
    /// clank is not. The lambdas given to Thrice multiply their hertz by the pitch they are handed,
    /// which varies the strokes. An effect without an arm throws, so a new member of the
    /// enumeration needs one here.
    /// </summary>
    public static (Sound Sound, float Peak) For(SoundEffect effect) => effect switch
    {
        UI_CONFIRM => (0.5 * Tick(900) + Chimes("g5 d6", 0.07, 0.3), Soft),
        UI_BACK => (0.5 * Tick(600) + Blips("e5 a4", 0.06), Soft),
        UI_NORMAL => (0.7 * Tick(800) + Glide(Round, 520, 700, 0.09).Struck(), Soft),
        UI_CLICK_SMALL => (Tick(1100), Faint),
        UI_CLICK_SMALL3 => (Tick(1500) + 0.4 * Tick(1900).After(0.025), Faint),
        UI_BUY => (Clank(700) + Chimes("e6 g#6 b6", 0.05, 0.4).After(0.05), Clear),
        UI_MENU_SLIDE_IN => (Whoosh(500, 2200, 0.2) + 0.8 * Tick(700).After(0.17), Faint),
        UI_MENU_SLIDE_OUT => (Whoosh(2000, 450, 0.2) + 0.6 * Tick(500), Faint),
        UI_SELECTUNITBUYMENU => (0.6 * Tick(1200) + Blip("b5", 0.08, Hollow), Faint),
        UI_EMPTY_TILE_SELECT_1 => (Pebble("c5"), Faint),
        UI_EMPTY_TILE_SELECT_2 => (Pebble("d5"), Faint),
        UI_EMPTY_TILE_SELECT_3 => (Pebble("f5"), Faint),
        UI_POWER => (PowerSurge(), Loud),
        UI_Medal_Award => (Clank(500) + Chimes("c6 e6 g6 c7", 0.07, 1.1).Echoing(0.13).After(0.04), Clear),
        END_TURN => (Clank(420) + 0.4 * Whoosh(1800, 400, 0.35) + Chimes("a5 e5 a4", 0.08).After(0.04), Clear),

        ACTIVATE_AIRPORT => (0.6 * Whoosh(600, 2600, 0.35) + Chimes("a5 f#5", 0.13), Soft),
        ACTIVATE_FACTORY => (
            Clank(380) + Clank(520).After(0.09) + 0.3 * Noise(4200, 3000, 0.25).Struck().After(0.15),
            Soft),
        ACTIVATE_UNIT => (Glide(Hollow, 380, 760, 0.07).Struck(1) + Blip("c6", 0.12).After(0.06), Soft),
        DEACTIVATE_UNIT => (Glide(Hollow, 620, 280, 0.14).Struck(2), Faint),
        TARGET_ENEMY => (Blips("e6 e6", 0.07, Hollow) + 0.7 * Tick(600), Soft),
        ATTACK_RANGE => (Glide(Pure, 880, 830, 0.3).Struck().Echoing(0.11, 0.35), Soft),
        ENEMY_SURPRISE => (
            Glide(Buzzy, 300, 1100, 0.09).Struck(1) + (Blip("f5", 0.3, Hollow) + Blip("b5", 0.3)).After(0.08),
            Clear),
        CAPTURE_START => (Thump(110, 0.18) + 0.6 * Blips("c4 e4 g4 a4", 0.09, Hollow).After(0.08), Clear),
        CAPTURE_FINISH => (
            Thump(90, 0.2) + 0.5 * Blips("g4 c5 e5", 0.08, Buzzy) + Chimes("g5 c6 e6", 0.02, 0.8).After(0.26),
            Clear),
        RESUPPLY => (Sound.Series(0.07, [Gulp(300), Gulp(370), Gulp(450)]) + 0.7 * Chime("e6").After(0.23), Soft),
        UNIT_HEAL => (Chimes("d5 f#5 a5 d6", 0.06).Echoing() + 0.15 * Whoosh(2000, 5000, 0.4), Soft),
        UNIT_JOIN => (Clank(480) + Clank(640).After(0.08) + 0.7 * Chimes("c5 g5 c6", 0.05).After(0.14), Clear),
        TRANSPORT_ENTER => (0.4 * Servo(420, 220) + Clank(360).After(0.18), Soft),
        TRANSPORT_EXIT => (Clank(440) + 0.4 * Servo(220, 480).After(0.04) + 0.7 * Gulp(500).After(0.22), Soft),

        ATTACK_3LIGHT => (Thrice(0.1, pitch => Blast(210 * pitch, 0.12) + 0.3 * Zap(1500 * pitch)), Clear),
        ATTACK_3HEAVY => (Thrice(0.16, pitch => Blast(95 * pitch, 0.32) + 0.3 * Tick(500)), Loud),
        ATTACK_3MISSILE => (
            Thrice(0.14, pitch => 0.6 * Thump(150, 0.1) + Noise(700 * pitch, 3200, 0.4, 0.4).Struck(3, 0.03)),
            Clear),
        ATTACK_3BOMB => (
            0.3 * Glide(Pure, 1700, 650, 0.3).Swelling() + Thrice(0.17, pitch => Blast(60 * pitch, 0.6)).After(0.22),
            Loud),
        ATTACK_MISSILEBLAST => (Blast(72, 0.7) + 0.4 * Noise(900, 2800, 0.35, 0.4).Struck(3), Loud),
        UNIT_DESTRUCTION => (
            Blast(55, 0.9)
            + 0.3 * Glide(Hollow, 700, 70, 0.5).Struck(2)
            + 0.25 * Thrice(0.11, pitch => Clank(900 * pitch)).After(0.3),
            Loud),

        MOVE_INFANTRY_MAIN => (Sound.Series(0.125, [Step(520), Step(440), Step(550), Step(420)]).Looped(0.5), Faint),
        MOVE_INFANTRY_END => (Step(460) + Step(360).After(0.06), Faint),
        MOVE_MECH_MAIN => (
            Engine(72, 16) + 0.6 * Sound.Series(0.25, [Clank(300), Clank(260), Clank(310), Clank(250)]).Looped(1),
            Faint),
        MOVE_MECH_END => (
            Glide(Buzzy, 72, 40, 0.3).Struck(2) + Clank(240) + 0.2 * Noise(3800, 2600, 0.3).Struck().After(0.08),
            Faint),
        MOVE_HOVER_MAIN => (
            (Glide(Round, 196, 196, 2).Fluttering(7) + 0.3 * Noise(900, 900, 2, 0.5)).Sustained(),
            Faint),
        MOVE_HOVER_END => (Glide(Round, 196, 90, 0.35).Fluttering(7).Struck(2), Faint),
        MOVE_AIR_MAIN => (0.4 * Engine(130, 24) + Noise(1100, 1100, 2, 0.7).Fluttering(24, 0.4).Sustained(), Faint),
        MOVE_AIR_END => ((Noise(1100, 300, 0.45, 0.7) + 0.3 * Glide(Buzzy, 130, 70, 0.45)).Struck(2), Faint),

        Intro_Cartridge_Drop => (
            Thump(100, 0.2) + Clank(520) + 0.5 * Clank(600).After(0.16) + 0.25 * Clank(660).After(0.26),
            Clear),
        Intro_Cartridge_Pickup => (0.8 * Tick(560) + 0.5 * Whoosh(700, 1900, 0.22), Soft),
        Intro_Cartridge_Insert => (
            0.35 * Noise(1500, 900, 0.2).Swelling(0.8)
            + (Clank(420) + Thump(85, 0.25) + Tick(1300).After(0.05)).After(0.19),
            Clear),
        Intro_Paper_Pickup => (Noise(3200, 4600, 0.28).Fluttering(31, 0.8).Swelling(0.25), Faint),
        Intro_Paper_Swipe => (Noise(4400, 1800, 0.32).Fluttering(47, 0.3).Swelling(0.35), Faint),
        Intro_StartupSound => (
            Chimes("c5 f5 g5 a5", 0.13, 0.7).Echoing(0.2) + Chord("f3 c4 a4 c6", 1.8).After(0.55),
            Clear),
        Intro_BootSequence => (BootSequence(), Clear),

        >= Dialog_Character1_Blue_1 and <= Dialog_Character1_Red_4 =>
            (Syllable(effect - Dialog_Character1_Blue_1), Voice),
        _ => throw new ArgumentOutOfRangeException(nameof(effect), effect, "This effect has no sound."),
    };

    /// <summary>
    /// The tick takes the chime's own frequency, so that click and tone are heard as one; Tick
    /// wants hertz where Chime wants a note name.
    /// </summary>
    static Sound Pebble(string note) => Chime(note, 0.14) + 0.4 * Tick(Pitch.Hertz(note));

    /// <summary>
    /// Rises an octave: Gulp(300) glides from 300 to 600 Hz.
    /// </summary>
    static Sound Gulp(double hertz) => Glide(Pure, hertz, hertz * 2, 0.08).Struck(2);

    /// <summary>
    /// Falls to a fifth of its starting frequency, so 1500 Hz ends at 300, a drop of more than two
    /// octaves.
    /// </summary>
    static Sound Zap(double hertz) => Glide(Hollow, hertz, hertz / 5, 0.08).Struck(3);

    /// <summary>
    /// The thump lies two octaves under the tick: Step(520) puts it at 130 Hz.
    /// </summary>
    static Sound Step(double hertz) => Tick(hertz) + 0.6 * Thump(hertz / 4, 0.07);

    /// <summary>
    /// The order of the arguments gives the direction: boarding a transport falls from 420 to 220
    /// Hz, and leaving it rises from 220 to 480.
    /// </summary>
    static Sound Servo(double from, double to) => Glide(Buzzy, from, to, 0.2).Fluttering(45, 0.4).Swelling();

    /// <summary>
    /// Start and end frequency are equal, so the pitch holds still and only the flutter moves. The
    /// two seconds match the noise that MOVE_AIR_MAIN lays over it, which also repeats the 24
    /// strokes so that both pulse together; change them as a pair.
    /// </summary>
    static Sound Engine(double hertz, double strokes) =>
        0.4 * Glide(Buzzy, hertz, hertz, 2).Fluttering(strokes).Sustained();

    /// <summary>
    /// Takes note names, not a chord symbol, and within this class its name hides the Chord record.
    /// Each note is doubled by a quieter voice 0.5% sharp, and the two beat slowly against each
    /// other: a4 at 440 Hz meets 442.2, about 2.2 beats a second. The step of 0.015 s spreads the
    /// notes like a quick strum.
    /// </summary>
    static Sound Chord(string notes, double seconds) => 0.5 * Sound.Series(
        0.015,
        notes.Split(' ').Select(Pitch.Hertz).Select(hertz =>
            (Glide(Round, hertz, hertz, seconds) + 0.6 * Glide(Round, hertz * 1.005, hertz * 1.005, seconds))
                .Struck(3, 0.02)));

    /// <summary>
    /// The buzz climbs three octaves, 110 to 880 Hz, over 0.7 s. The bracketed burst enters at 0.66
    /// s, just before the climb ends, so that no gap opens between them.
    /// </summary>
    static Sound PowerSurge() =>
        0.4 * Glide(Buzzy, 110, 880, 0.7).Fluttering(18).Swelling(0.9)
        + 0.4 * Noise(400, 4000, 0.7, 0.5).Swelling(0.9)
        + (Blast(65, 0.6) + Chord("a3 e4 a4 c#5", 1.4) + 0.6 * Chimes("a5 c#6 e6 a6", 0.06, 0.8).Echoing(0.16))
            .After(0.66);

    /// <summary>
    /// Twelve blips 0.075 s apart start at 0.45 s, the last at 1.275 s. The closing chord comes in
    /// at 1.5 s, while the 1.7 s rumble is still sounding.
    /// </summary>
    static Sound BootSequence() =>
        0.35 * Glide(Buzzy, 45, 175, 1.7).Swelling(0.7)
        + 0.3 * Blips("f5 c6 a5 f6 d6 g5 c6 e6 a5 d6 g6 c6", 0.075, Hollow).After(0.45)
        + (Chord("f3 c4 f4 a4", 1.4) + 0.7 * Chimes("c6 f6", 0.12, 0.9)).After(1.5);

    /// <summary>
    /// Relies on the dialogue effects being numbered without gaps, four to a speaker in the order
    /// of Speakers. Index 6 is speaker 1 and note 2: Round, c5, gliding from about 523 to 586 Hz.
    /// </summary>
    static Sound Syllable(int index)
    {
        var (timbre, notes, bend) = Speakers[index / BlipsPerSpeaker];
        var hertz = Pitch.Hertz(notes.Split(' ')[index % BlipsPerSpeaker]);
        // A bend above 1 makes the syllable rise and one below 1 makes it fall.
        return Glide(timbre, hertz, hertz * bend, 0.085).Struck(1.5, 0.006);
    }
}
