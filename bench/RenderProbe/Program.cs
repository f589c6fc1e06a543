using RenderProbe;

// Window measures that are not part of the game: "cubes" and "batched" time a bare Raylib loop (500 lit cubes, one
// draw call each or through Raylib's batch, and 20 lines of text) as yardsticks for the house's frame; "tour" runs
// both and then the game's timed tour, and prints the tour as ratios to them; "shots DIR" saves the chapter seen from fixed spots, to compare
// the renderer's pictures before and after a change.
string mode = args.Length > 0 ? args[0] : "cubes";
return mode switch
{
    "cubes" => Yardstick(batched: false),
    "batched" => Yardstick(batched: true),
    "tour" => TourAgainstYardsticks.Run(Frames()),
    "shots" when args.Length > 1 => ChapterShots.Run(args[1]),
    _ => Usage(),
};

int Frames() => args.Length > 1 ? int.Parse(args[1]) : 400;

int Yardstick(bool batched)
{
    CubeLoop.Run(Frames(), batched);
    return 0;
}

static int Usage()
{
    Console.Error.WriteLine("usage: RenderProbe cubes|batched|tour [FRAMES] | shots DIR");
    return 2;
}
