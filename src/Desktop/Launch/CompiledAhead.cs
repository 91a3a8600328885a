using System.Reflection;
using System.Reflection.Metadata;
using System.Reflection.Metadata.Ecma335;
using System.Reflection.PortableExecutable;
using System.Runtime;
using System.Runtime.CompilerServices;

namespace Orchavel.Desktop;

/// <summary>
/// Compiles on another core, from the start, the code that the first throw, cut and explosion of a game would otherwise wait
/// for. Code compiled ahead of time covers most of it, but never a method that asks to be optimised at once, such as the
/// physics' contact solver, nor a list or a table of the game's own values: each run compiles those that the game's own code
/// names. Each run also notes which other methods it had to compile, and a later run compiles those too from its start; the
/// notes lie beside the program, where they follow from the build. They do not stand in for the first list: a run that
/// followed the notes alone still waited at its first contact for the contact solver.
/// </summary>
public static class CompiledAhead
{
    private const string ProfileName = "compiled.profile";

    private const BindingFlags Declared =
        BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance | BindingFlags.Static | BindingFlags.DeclaredOnly;

    private static bool isStarted;

    /// <summary>Once in a process, before the game is built.</summary>
    public static void Start()
    {
        if (isStarted)
            return;

        isStarted = true;
        try
        {
            string directory = Directory.CreateDirectory(BakeCache.BesideProgram.Directory).FullName;
            ProfileOptimization.SetProfileRoot(directory);
            ProfileOptimization.StartProfile(ProfileName);
        }
        catch (Exception exception) when (exception.IsFileError())
        {
            Log.Warning($"Methods will be compiled as they are first used: {exception.Message}");
        }

        // Where nothing was compiled ahead, as in a build for the tests, everything waits for the compiler anyway.
        if (IsCompiledAhead(typeof(World).Assembly))
            new Thread(CompileNamed) { Name = "Compiler ahead", IsBackground = true }.Start();
    }

    /// <summary>A few cores, so that the first game finds its code compiled, and most left for the game's own start.</summary>
    private static int Compilers => Math.Clamp(Environment.ProcessorCount / 4, 1, 4);

    /// <summary>The methods that the game's own assemblies name and that nothing compiled ahead of time, in the order of need.</summary>
    public static IEnumerable<MethodBase> Named()
    {
        var assemblies = Ours();
        return assemblies.SelectMany(assembly => Listed(assembly, AskingForOptimisation))
            .Concat(assemblies.SelectMany(assembly => Listed(assembly, OverValues)));
    }

    /// <summary>An assembly that cannot be looked through, such as one that names another that is not there, is left out.</summary>
    private static MethodBase[] Listed(Assembly assembly, Func<Assembly, IEnumerable<MethodBase>> list)
    {
        try
        {
            return [.. list(assembly)];
        }
        catch (Exception exception)
        {
            Log.Warning($"The methods of {assembly.GetName().Name} will be compiled as they are first used: {exception.Message}");
            return [];
        }
    }

    /// <summary>Compiles what <see cref="Named"/> yields, on a few cores, and returns when all is compiled.</summary>
    public static void CompileNamed()
    {
        var methods = Named().ToArray();
        int next = -1;
        var helpers = Enumerable.Range(1, Compilers - 1).Select(_ => new Thread(CompileNext) { Name = "Compiler ahead", IsBackground = true }).ToArray();
        foreach (var helper in helpers)
            helper.Start();

        CompileNext();
        foreach (var helper in helpers)
            helper.Join();

        // Takes the methods in their order, each from where any compiler has got to.
        void CompileNext()
        {
            for (int i = Interlocked.Increment(ref next); i < methods.Length; i = Interlocked.Increment(ref next))
                Compile(methods[i]);
        }
    }

    private static void Compile(MethodBase method)
    {
        try
        {
            var arguments = (method.DeclaringType?.GetGenericArguments() ?? []).Concat(method.IsGenericMethod ? method.GetGenericArguments() : []);
            RuntimeHelpers.PrepareMethod(method.MethodHandle, [.. arguments.Select(type => type.TypeHandle)]);
        }
        catch (Exception)
        {
            // What cannot be compiled now is compiled at its first call, as without this.
        }
    }

    /// <summary>The game's assemblies and the libraries that they use, without those of the runtime.</summary>
    private static Assembly[] Ours()
    {
        var found = new List<Assembly> { typeof(CompiledAhead).Assembly };
        var names = new HashSet<string>(StringComparer.Ordinal);
        for (int i = 0; i < found.Count; i++)
        {
            foreach (var name in found[i].GetReferencedAssemblies())
            {
                if (name.Name is not { } text || IsRuntimes(text) || !names.Add(text))
                    continue;

                try
                {
                    found.Add(Assembly.Load(name));
                }
                catch (Exception exception) when (exception is FileNotFoundException or FileLoadException or BadImageFormatException)
                {
                    // Not there to be used either.
                }
            }
        }

        // The engine first: every scene calls it.
        return [.. found.OrderBy(assembly => assembly == typeof(World).Assembly ? 0 : 1)];
    }

    private static bool IsRuntimes(string name) =>
        name.StartsWith("System", StringComparison.Ordinal) || name.StartsWith("Microsoft", StringComparison.Ordinal) || name is "netstandard" or "mscorlib";

    private static IEnumerable<MethodBase> AskingForOptimisation(Assembly assembly)
    {
        if (MetadataOf(assembly) is not { } reader)
            yield break;

        foreach (var handle in reader.MethodDefinitions)
        {
            if ((reader.GetMethodDefinition(handle).ImplAttributes & MethodImplAttributes.AggressiveOptimization) != 0 &&
                Resolve(() => assembly.ManifestModule.ResolveMethod(MetadataTokens.GetToken(handle))) is { ContainsGenericParameters: false } method)
            {
                yield return method;
            }
        }
    }

    /// <summary>The methods of every generic type over a value that the assembly names, and each generic method that it calls.</summary>
    private static IEnumerable<MethodBase> OverValues(Assembly assembly)
    {
        if (MetadataOf(assembly) is not { } reader)
            yield break;

        var module = assembly.ManifestModule;
        var types = new HashSet<Type>();
        for (int row = 1; row <= reader.GetTableRowCount(TableIndex.TypeSpec); row++)
        {
            int token = MetadataTokens.GetToken(MetadataTokens.EntityHandle(TableIndex.TypeSpec, row));
            if (Resolve(() => module.ResolveType(token)) is { IsConstructedGenericType: true, ContainsGenericParameters: false } type &&
                type.GenericTypeArguments.Any(argument => argument.IsValueType))
            {
                types.Add(type);
                // Such as the enumerator of a list.
                foreach (var nested in type.GetGenericTypeDefinition().GetNestedTypes(BindingFlags.Public | BindingFlags.NonPublic))
                {
                    if (nested.IsGenericTypeDefinition && nested.GetGenericArguments().Length == type.GenericTypeArguments.Length &&
                        Resolve(() => nested.MakeGenericType(type.GenericTypeArguments)) is { } closed)
                    {
                        types.Add(closed);
                    }
                }
            }
        }

        foreach (var type in types.Where(type => !type.IsInterface))
        {
            foreach (var method in type.GetMethods(Declared).Concat<MethodBase>(type.GetConstructors(Declared)))
            {
                if (!method.IsAbstract && !method.ContainsGenericParameters && !(method.IsStatic && method.IsConstructor) &&
                    (method.MethodImplementationFlags & (MethodImplAttributes.InternalCall | MethodImplAttributes.Runtime)) == 0)
                {
                    yield return method;
                }
            }
        }

        for (int row = 1; row <= reader.GetTableRowCount(TableIndex.MethodSpec); row++)
        {
            int token = MetadataTokens.GetToken(MetadataTokens.EntityHandle(TableIndex.MethodSpec, row));
            if (Resolve(() => module.ResolveMethod(token)) is { ContainsGenericParameters: false } method)
                yield return method;
        }
    }

    private static bool IsCompiledAhead(Assembly assembly)
    {
        try
        {
            using var reader = new PEReader(File.OpenRead(assembly.Location));
            return reader.PEHeaders.CorHeader?.ManagedNativeHeaderDirectory.Size > 0;
        }
        catch (Exception exception) when (exception.IsFileError() || exception is BadImageFormatException or ArgumentException)
        {
            return false;
        }
    }

    private static unsafe MetadataReader? MetadataOf(Assembly assembly) =>
        assembly.TryGetRawMetadata(out byte* blob, out int length) ? new MetadataReader(blob, length) : null;

    private static T? Resolve<T>(Func<T?> resolve)
        where T : class
    {
        try
        {
            return resolve();
        }
        catch (Exception exception) when (exception is ArgumentException or TypeLoadException or MissingMemberException or BadImageFormatException or FileNotFoundException)
        {
            return null;
        }
    }
}
