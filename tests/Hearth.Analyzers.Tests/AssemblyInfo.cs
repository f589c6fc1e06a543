// The trait that sorts tests by what they cost (see tests/Game.Tests/TestKind.cs).
[assembly: Xunit.AssemblyTrait("Kind", "Behaviour")]
