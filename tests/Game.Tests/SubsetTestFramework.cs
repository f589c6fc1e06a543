using System.Reflection;
using Xunit.Abstractions;
using Xunit.Sdk;

namespace Game.Tests;

/// <summary>
/// Says which of the tests compiled into an assembly it runs: those whose class's full name starts with one of
/// <paramref name="classPrefixes"/> (separated by ';'), or, with <paramref name="only"/> false, all the others. Two
/// projects built from the same sources, one with each, run the tests in two processes at once, each with its own
/// statics (see <see cref="TestProcesses"/>).
/// </summary>
[AttributeUsage(AttributeTargets.Assembly)]
public sealed class TestSubsetAttribute(string classPrefixes, bool only) : Attribute
{
    public string ClassPrefixes => classPrefixes;
    public bool Only => only;

    public static bool Runs(string className, string classPrefixes, bool only) =>
        classPrefixes.Split(';').Any(p => className.StartsWith(p, StringComparison.Ordinal)) == only;
}

/// <summary>xUnit's own framework, finding only the classes the assembly's <see cref="TestSubsetAttribute"/> runs.</summary>
public sealed class SubsetTestFramework(IMessageSink messageSink) : XunitTestFramework(messageSink)
{
    protected override ITestFrameworkDiscoverer CreateDiscoverer(IAssemblyInfo assemblyInfo) =>
        new SubsetDiscoverer(assemblyInfo, SourceInformationProvider, DiagnosticMessageSink);

    protected override ITestFrameworkExecutor CreateExecutor(AssemblyName assemblyName) =>
        new SubsetExecutor(assemblyName, SourceInformationProvider, DiagnosticMessageSink);

    private sealed class SubsetDiscoverer(IAssemblyInfo assembly, ISourceInformationProvider sources, IMessageSink sink)
        : XunitTestFrameworkDiscoverer(assembly, sources, sink)
    {
        private readonly (string Prefixes, bool Only)? subset = assembly.GetCustomAttributes(typeof(TestSubsetAttribute))
            .Select(a => ((string)a.GetConstructorArguments().First(), (bool)a.GetConstructorArguments().Last()))
            .Cast<(string, bool)?>().SingleOrDefault();

        protected override bool IsValidTestClass(ITypeInfo type) =>
            base.IsValidTestClass(type) && (subset is not var (prefixes, only) || TestSubsetAttribute.Runs(type.Name, prefixes, only));
    }

    // Running a whole assembly finds its tests again, through this discoverer rather than xUnit's.
    private sealed class SubsetExecutor(AssemblyName assembly, ISourceInformationProvider sources, IMessageSink sink)
        : XunitTestFrameworkExecutor(assembly, sources, sink)
    {
        protected override ITestFrameworkDiscoverer CreateDiscoverer() =>
            new SubsetDiscoverer(AssemblyInfo, SourceInformationProvider, DiagnosticMessageSink);
    }
}
