// Runs the game's payments in the data folder args[0] until killed (PlayRun).
PlayRun.Run(args[0]);
