using RenderProbe;

// Window measures that are not part of the game: "cubes" times a bare Raylib loop (500 lit cubes and 20 lines
// of text) as a yardstick for the house's frame; "shots DIR" saves the chapter seen from fixed spots, to compare
// the renderer's pictures before and after a change.
string mode = args.Length > 0 ? args[0] : "cubes";
return mode switch
{
    "cubes" => CubeLoop.Run(args.Length > 1 ? int.Parse(args[1]) : 400),
    "shots" when args.Length > 1 => ChapterShots.Run(args[1]),
    _ => Usage(),
};

static int Usage()
{
    Console.Error.WriteLine("usage: RenderProbe cubes [FRAMES] | shots DIR");
    return 2;
}
