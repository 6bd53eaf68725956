using Frostivo.Adverts;

if (args is not [var folder])
{
    Console.Error.WriteLine("Makes the sample adverts' pictures and video, with ffmpeg:");
    Console.Error.WriteLine("  dotnet run --project tools/adverts src/content/resources/Adverts");
    return 1;
}

Studio.Photograph(Path.Combine(folder, "snoozle.jpg"), SnoozleGarden.Poster);
Studio.Photograph(Path.Combine(folder, "fizzwick.jpg"), FizzwickPop.Poster);
Studio.Photograph(Path.Combine(folder, "wobbleberry.jpg"), WobbleberryHop.Poster);
Studio.Film(Path.Combine(folder, "wobbleberry.mp4"), WobbleberryHop.Draw, WobbleberryHop.Tune());
return 0;
