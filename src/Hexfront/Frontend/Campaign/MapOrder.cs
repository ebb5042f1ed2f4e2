namespace Hexfront.Frontend.Campaign;

/// <summary>The sorting orders of the campaign map, from back to front.</summary>
static class MapOrder
{
    public const int Grid = 1;
    public const int Highlight = 2;
    public const int Island = 3;
    public const int Building = 4;
    public const int Trail = 5;
    public const int Pad = 6;
    public const int Cursor = 7;
    public const int Marker = 8;
    public const int Air = 9;
    public const int Sign = 10;
    public const int SignIcon = 11;
}
