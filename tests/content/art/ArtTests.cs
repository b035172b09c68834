/*
 * Checks the SVG files in the checkout's art folder directly, without booting the game. A theory
 * runs once for each picture found under the folder, and a separate fact looks for the numbered
 * background of each hero and skin.
 */
using System.Xml.Linq;
using Svg.Skia;

namespace Carom.Tests.Content.Art;

public sealed class ArtTests
{
    private static readonly string[] Heroes = ["Umbrane", "Kestron", "Tarvel", "Zorvia"];

    private const int SkinsPerHero = 5;

    /// <summary>
    /// Forward slashes and ordinal order keep the test names and their order the same on every
    /// system.
    /// </summary>
    public static TheoryData<string> Pictures => new(Directory
        .EnumerateFiles(ArtFolder(), "*.svg", SearchOption.AllDirectories)
        .Select(path => Path.GetRelativePath(ArtFolder(), path).Replace('\\', '/'))
        .Order(StringComparer.Ordinal));

    [Theory]
    [MemberData(nameof(Pictures))]
    public void Every_picture_parses_and_has_a_view_box(string file)
    {
        var markup = File.ReadAllText(Path.Combine(ArtFolder(), file));

        // The markup goes through three readers, plain XML, the game's Sprite and Svg.Skia, as one
        // may accept what another rejects.
        var root = XDocument.Parse(markup).Root!;
        var size = Sprite.FromSvg(file, markup).Size;
        using var picture = SKSvg.CreateFromSvg(markup);

        Assert.Equal(XName.Get("svg", "http://www.w3.org/2000/svg"), root.Name);
        Assert.True(size.X > 0 && size.Y > 0, $"{file} has an empty view box.");
        Assert.NotNull(picture.Picture);
    }

    [Fact]
    public void Every_skin_has_its_own_background()
    {
        // Four heroes with five skins make 20 files, from backgrounds/Umbrane-0.svg to
        // backgrounds/Zorvia-4.svg.
        var missing = Heroes
            .SelectMany(hero => Enumerable.Range(0, SkinsPerHero).Select(skin => $"backgrounds/{hero}-{skin}.svg"))
            .Where(file => !File.Exists(Path.Combine(ArtFolder(), file)));

        Assert.Empty(missing);
    }

    // The tests run from the build output; the pictures live in the checkout.
    private static string ArtFolder()
    {
        var folder = new DirectoryInfo(AppContext.BaseDirectory);
        // Climbs from the output folder until one holds Carom.slnx; past the root the folder is
        // null and the method throws.
        while (folder != null && !File.Exists(Path.Combine(folder.FullName, "Carom.slnx")))
            folder = folder.Parent;
        return Path.Combine(folder?.FullName ?? throw new DirectoryNotFoundException("No checkout above the tests."),
            "assets", "art");
    }
}
