/*
 * Writes the pictures and films of the sample adverts into the folder given as the one argument,
 * overwriting nothing else by name. Any other number of arguments prints the usage and exits with
 * 1.
 */
using Frostivo.Adverts;

if (args is not [var folder])
{
    Console.Error.WriteLine("Makes the sample adverts' pictures and video, with ffmpeg:");
    Console.Error.WriteLine("  dotnet run --project tools/adverts src/content/resources/Adverts");
    return 1;
}

Studio.Photograph(Path.Combine(folder, "snoozle.jpg"), Studio.Portrait, SnoozleGarden.Poster);
Studio.Photograph(Path.Combine(folder, "fizzwick.jpg"), Studio.Portrait, FizzwickPop.Poster);
Studio.Photograph(Path.Combine(folder, "wobbleberry.jpg"), Studio.Portrait, WobbleberryHop.Poster);
Studio.Film(Path.Combine(folder, "wobbleberry.mp4"), Studio.Portrait, WobbleberryHop.Draw, WobbleberryHop.Tune());
// Film supplies DrawWide's second argument itself; a still has to fix it, here at 0.45.
Studio.Photograph(
    Path.Combine(folder, "wobbleberry-wide.jpg"),
    Studio.Wide,
    canvas => WobbleberryHop.DrawWide(canvas, 0.45f)
);
Studio.Film(Path.Combine(folder, "wobbleberry-wide.mp4"), Studio.Wide, WobbleberryHop.DrawWide, WobbleberryHop.Tune());
return 0;
