/*
 * Regenerates the game's images, desktop icons and sounds under the repository root given as the
 * single argument. Arguments and required inputs are checked before anything is written; a wrong
 * argument count exits with 2, missing inputs with 1, and a full run with 0. Stray images only
 * cause a warning and leave the exit code alone.
 */
using BauCua.AssetGen.Core;
using BauCua.AssetGen.Images;
using BauCua.AssetGen.Sounds;

if (args.Length != 1)
{
    Console.Error.WriteLine("usage: dotnet run --project tools/AssetGen -- <repo-root>");
    return 2;
}

var root = Path.GetFullPath(args[0]);
var layout = new RepoLayout(root);
var missing = layout.MissingInputs();
if (missing.Count > 0)
{
    Console.Error.WriteLine($"not a game repository (or inputs missing) at {root}:");
    foreach (var m in missing)
        Console.Error.WriteLine($"  missing {m}");
    return 1;
}

using (var kit = ArtKit.Load(layout))
{
    var recipes = ImageCatalog.All();
    ImageWriter.WriteAll(recipes, kit, layout.ImagesDir);
    Manifest.Write(recipes, Path.Combine(layout.ImagesDir, "manifest.json"));
    Console.WriteLine($"images: {recipes.Count} written to {layout.ImagesDir}");
    // Not deleted: a stray may be someone's work in progress, but it is missing from the manifest.
    foreach (var stray in ImageWriter.Strays(recipes, layout.ImagesDir))
        Console.Error.WriteLine($"warning: {stray} is not generated and not in the manifest");

    // Icons go to their own directory after the manifest is written, so they are neither listed in
    // it nor covered by the stray check.
    var icons = AppIconArt.Recipes().ToList();
    ImageWriter.WriteAll(icons, kit, layout.DesktopIconsDir);
    Console.WriteLine($"desktop icons: {icons.Count} written to {layout.DesktopIconsDir}");
}

var sounds = SoundCatalog.All();
foreach (var sound in sounds)
    WavFile.Write(Path.Combine(layout.SoundsDir, sound.FileName), sound.SampleRate, sound.Render());
Console.WriteLine($"sounds: {sounds.Count} written to {layout.SoundsDir}");
return 0;
