/*
 * Keeps one figure for each speaker and moves them up and down before a turning halo. SlideIn
 * creates a figure when its speaker first appears and reuses it until Clear destroys them all.
 * Each Actor tweens its own depth, from 1 (sunk) to 0 (risen), and LateUpdate turns that into
 * offset and opacity.
 */
using System.Numerics;
using Hexfront.Dialogue.Script;

namespace Hexfront.Dialogue;

/// <summary>Where each speaker rises before a badge in its colour, as the last one sinks.</summary>
sealed class SpeakerStage : Widget
{
    const float HaloShare = 0.9f;
    const float HaloDegreesPerSecond = 4;

    readonly Image halo;
    readonly Dictionary<Speaker, Actor> actors = [];
    Actor? onStage;
    Tween? haloChange;

    public SpeakerStage()
    {
        Clips = true;
        halo = Add(new Image(Host.Art.Atlas("story")["SpeakerHalo"]) { Scale = 0 });
    }

    public void SlideIn(Speaker speaker, HXCharacterAnimation mood)
    {
        if (!actors.TryGetValue(speaker, out var actor))
        {
            actor = actors[speaker] = Add(new Actor(speaker.CreateFigure()));
        }

        var player = actor.Figure.Player;
        player.Play(speaker.ClipFor(mood), loop: true);
        // The same speaker goes on: the new clip is enough, and the slide and the halo are left as
        // they are.
        if (actor == onStage)
        {
            return;
        }

        // With nobody on stage the halo takes the colour at once, instead of blending from an
        // earlier speaker's.
        if (onStage is null)
        {
            halo.Tint = speaker.Color;
        }

        onStage?.SlideTo(sunk: 1);
        onStage = Add(actor);
        actor.SlideTo(sunk: 0);
        haloChange?.Stop();
        haloChange = this.Tween()
            .Scale(halo, HaloShare, DialogBox.Seconds, Ease.OutBack)
            .Join().To(() => halo.Tint, tint => halo.Tint = tint, speaker.Color, DialogBox.Seconds, Ease.InOutQuint);
    }

    public void SlideOut()
    {
        onStage?.SlideTo(sunk: 1);
        // Makes the next SlideIn count as a first entrance, even for the same speaker.
        onStage = null;
        haloChange?.Stop();
        haloChange = this.Tween().Scale(halo, 0, DialogBox.QuickSeconds, Ease.InBack);
    }

    public void Clear()
    {
        haloChange?.Stop();
        foreach (var actor in actors.Values)
        {
            actor.Destroy();
        }

        actors.Clear();
        (onStage, halo.Scale) = (null, 0);
    }

    protected override void Update(float deltaTime)
    {
        halo.Rotation += HaloDegreesPerSecond * deltaTime;
        // A tenth of the height downwards: 50 for a height of 500.
        halo.Offset = new Vector2(0, Size.Y * (1 - HaloShare));
    }

    sealed class Actor : Widget
    {
        Tween? slide;
        /// <summary>
        /// Starts sunk, and the constructor sets opacity 0, so a new figure is not seen in its
        /// final place before it rises.
        /// </summary>
        float depth = 1;

        public Actor(RigView figure) => (Figure, Opacity) = (Add(figure), 0);

        public RigView Figure { get; }

        public void SlideTo(float sunk)
        {
            slide?.Stop();
            slide = this.Tween().To(() => depth, value => depth = value, sunk, DialogBox.Seconds, Ease.InOutQuint);
        }

        /// <summary>
        /// Opacity is a switch and not a fade: at depth 0.99 the figure is still opaque, and at 1
        /// it is hidden.
        /// </summary>
        protected override void LateUpdate(float deltaTime) =>
            (Offset, Opacity) = (new Vector2(0, Size.Y * depth), depth < 1 ? 1 : 0);
    }
}
