using Quendale.Press.Art;
using Quendale.Press.Cutting;

namespace Quendale.Press.Printing;

/// <summary>One catalogue record waiting to be cut.</summary>
public sealed record Plate(int Key, bool IsHard, ArtFolder Folder, Recipe Recipe, Names Names, int[] Reward)
{
    /// <summary>Where its picture goes, relative to the content folder.</summary>
    public string PictureFile => $"{ContentFolder.PicturesFolder}/{Key}{(IsHard ? "-hard" : "")}.png";

    public string DrawingPath => Folder.PathOf(Recipe.File);
}
