using Hexfront.Testing;

namespace Hexfront.Tools.Gallery;

/// <summary>The pictures of one part of the game. The gallery finds every class that implements this.</summary>
interface IGalleryArea
{
    IEnumerable<Exhibit> Exhibits { get; }
}

/// <summary>Something to take a picture of. Its name starts the names of its files.</summary>
abstract record Exhibit(string Name);

/// <summary>A screen, which is played to the moment of its picture once in each format.</summary>
sealed record Shot(string Name, Func<HeadlessOptions, HeadlessGame> Stage) : Exhibit(Name);

/// <summary>A picture that is no screen, such as a contact sheet, and that writes itself to a path.</summary>
sealed record Sheet(string Name, Action<string> Save) : Exhibit(Name);
