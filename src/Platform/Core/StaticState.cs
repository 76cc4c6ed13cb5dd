using System.Reflection;

namespace Vorna.Platform;

/// <summary>Marks a static method with no parameters that puts its type's static state back as at the start of a run.</summary>
[AttributeUsage(AttributeTargets.Method, AllowMultiple = false)]
public sealed class ResetStaticsAttribute : Attribute
{
}

/// <summary>
/// Resets the static state of an assembly for a fresh run: every static method marked <see cref="ResetStaticsAttribute"/>
/// is called. <see cref="FindUnresetStatics"/> lists mutable static fields of types that have no such method, so a
/// test can keep the rule that nothing leaks from one run into the next.
/// </summary>
public static class StaticState
{
    /// <summary>Calls every reset method of the assembly, in a stable order (by type name).</summary>
    public static int ResetAll(Assembly assembly)
    {
        ArgumentNullException.ThrowIfNull(assembly);
        var count = 0;
        foreach (var m in ResetMethods(assembly))
        {
            m.Invoke(null, null);
            count++;
        }
        return count;
    }

    /// <summary>
    /// Mutable static state ("Type.name") of types without a reset method: static fields that are neither constant
    /// nor read-only, and static auto-properties with a setter (named by the property). Other compiler-made fields
    /// are left out.
    /// </summary>
    public static IReadOnlyList<string> FindUnresetStatics(Assembly assembly)
    {
        ArgumentNullException.ThrowIfNull(assembly);
        var result = new List<string>();
        foreach (var t in assembly.GetTypes())
        {
            if (t.IsDefined(typeof(System.Runtime.CompilerServices.CompilerGeneratedAttribute), false) || t.Name.Contains('<', StringComparison.Ordinal)) continue;
            if (t.IsGenericTypeDefinition) continue;
            var fields = t.GetFields(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly)
                .Where(IsMutableStatic)
                .ToList();
            if (fields.Count == 0) continue;
            var hasReset = t.GetMethods(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly)
                .Any(m => m.IsDefined(typeof(ResetStaticsAttribute), false));
            if (!hasReset) result.AddRange(fields.Select(f => $"{t.FullName}.{StateName(f)}"));
        }
        return result;
    }

    /// <summary>True for a static field that holds run state: a plain mutable field or the backing field of a settable auto-property.</summary>
    public static bool IsMutableStatic(FieldInfo field)
    {
        ArgumentNullException.ThrowIfNull(field);
        if (!field.IsStatic || field.IsLiteral || field.IsInitOnly) return false;
        if (AutoPropertyName(field) is not null) return true;
        return !field.Name.Contains('<', StringComparison.Ordinal)
            && !field.IsDefined(typeof(System.Runtime.CompilerServices.CompilerGeneratedAttribute), false);
    }

    /// <summary>The name a field's state goes by: the property's name for an auto-property's backing field.</summary>
    public static string StateName(FieldInfo field)
    {
        ArgumentNullException.ThrowIfNull(field);
        return AutoPropertyName(field) ?? field.Name;
    }

    // "<Name>k__BackingField" is how the compiler names an auto-property's storage.
    private static string? AutoPropertyName(FieldInfo field) =>
        field.Name is ['<', .. var rest] && rest.EndsWith(">k__BackingField", StringComparison.Ordinal) ? rest[..^">k__BackingField".Length] : null;

    private static IEnumerable<MethodInfo> ResetMethods(Assembly assembly) =>
        assembly.GetTypes()
            .OrderBy(t => t.FullName, StringComparer.Ordinal)
            .SelectMany(t => t.GetMethods(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            .Where(m => m.IsDefined(typeof(ResetStaticsAttribute), false))
            .Select(m => m.GetParameters().Length == 0 && !m.ContainsGenericParameters
                ? m
                : throw new InvalidOperationException($"Reset method {m.DeclaringType?.FullName}.{m.Name} must be static with no parameters."));
}
