/*
 * Names one scripted conversation, which an HXDialogEvent carries through the queue of events. The
 * members have no explicit values, so each number follows from its position: None is 0, Line0 is 1
 * and Line130 is 131, always one more than the number in the name.
 */
namespace Hexfront.Model.Events;

/// <summary>The scripted conversations, as trigger files name them.</summary>
public enum DialogEntry
{
    /// <summary>
    /// Being zero, this is also what an unset DialogEntry holds, so Line0 cannot be mistaken for
    /// it.
    /// </summary>
    None,
    Line0, Line1, Line2, Line3, Line4, Line5, Line6, Line7, Line8, Line9,
    Line10, Line11, Line12, Line13, Line14, Line15, Line16, Line17, Line18, Line19,
    Line20, Line21, Line22, Line23, Line24, Line25, Line26, Line27, Line28, Line29,
    Line30, Line31, Line32, Line33, Line34, Line35, Line36, Line37, Line38, Line39,
    Line40, Line41, Line42, Line43, Line44, Line45, Line46, Line47, Line48, Line49,
    Line50, Line51, Line52, Line53, Line54, Line55, Line56, Line57, Line58, Line59,
    Line60, Line61, Line62, Line63, Line64, Line65, Line66, Line67, Line68, Line69,
    Line70, Line71, Line72, Line73, Line74, Line75, Line76, Line77, Line78, Line79,
    Line80, Line81, Line82, Line83, Line84, Line85, Line86, Line87, Line88, Line89,
    Line90, Line91, Line92, Line93, Line94, Line95, Line96, Line97, Line98, Line99,
    Line100, Line101, Line102, Line103, Line104, Line105, Line106, Line107, Line108, Line109,
    Line110, Line111, Line112, Line113, Line114, Line115, Line116, Line117, Line118, Line119,
    Line120, Line121, Line122, Line123, Line124, Line125, Line126, Line127, Line128, Line129,
    Line130,
}
