namespace Hexfront.Online.Tags;

/// <summary>The button that opens a tag's hub. It is named after the tag's type.</summary>
sealed class TagMatchPanel : CardButton
{
    readonly TagCard face;
    bool wasHovered;

    public TagMatchPanel(MatchTag tag, Action clicked) : base(clicked)
    {
        (Name, Padding) = ($"{tag.Type}", TagCard.CardEdge);
        face = Add(new TagCard(tag));
    }

    protected override void Update(float deltaTime)
    {
        base.Update(deltaTime);
        if (IsHovered && !wasHovered)
            face.Art.Flourish();
        wasHovered = IsHovered;
    }
}
