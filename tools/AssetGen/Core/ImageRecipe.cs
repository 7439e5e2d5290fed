using SkiaSharp;

namespace BauCua.AssetGen.Core;

/// <summary>One image to generate: its sprite id (the PNG's file stem), its size and how to paint it.</summary>
internal sealed record ImageRecipe(string Id, int Width, int Height, Action<SKCanvas, ArtKit> Paint);
