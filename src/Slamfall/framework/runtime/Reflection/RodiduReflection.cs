/*
 * Turns a base type into its concrete classes or into objects of them, and reaches members by
 * name. A search picks the subclass or the interface walk and hands it as a delegate to TryCollect
 * or TryCreate; both walks end in ForEachClassIn, which uses the list registered in KnownClasses
 * or else scans the type's module. Creation takes a singleton's instance or calls a constructor,
 * class by class. Nothing is cached here, so a list registered later affects only the searches
 * after it.
 */
using System.Reflection;
using Rodidu.Utils.Constants;
using Rodidu.Utils.Singleton;

namespace Rodidu.Utils.Reflection;

/// <summary>
/// Finds the concrete subclasses of a class, or implementers of an interface, in the class table of the module that
/// declares it (declaration order), makes one object of each (a class deriving directly from a singleton base gives
/// its instance), and reads members or calls methods by name. The <c>Try</c> operations log their failures and answer
/// false with an empty value; the two <c>ForEach</c> walks pass failures on.
/// </summary>
public static class RodiduReflection
{
    /// <summary>
    /// FlattenHierarchy is what lets a lookup on a derived class find a public static member
    /// declared on its base, such as the Instance property of the singleton bases.
    /// </summary>
    private const BindingFlags MemberFlags =
        BindingFlags.Instance | BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.FlattenHierarchy;

    public static bool TryGetAllSubclassesOf<T>(out List<Type>? classes) => TryGetAllSubclassesOf(typeof(T), out classes);

    /// <summary>
    /// Interfaces need their own walk because IsSubclassOf is false when asked about an interface.
    /// </summary>
    public static bool TryGetAllSubclassesOf(Type type, out List<Type>? classes) =>
        type.IsInterface ? TryGetAllInterfaceClassesOf(type, out classes) : TryCollect(type, ForEachSubclassOf, out classes);

    public static bool TryGetAllInterfaceClassesOf(Type type, out List<Type>? classes) => TryCollect(type, ForEachInterfaceClassOf, out classes);

    public static List<Type>? GetAllInterfaceClassesOf<T>() => GetAllInterfaceClassesOf(typeof(T));

    /// <summary>The implementers of the interface; empty when there are none, null after a failure.</summary>
    public static List<Type>? GetAllInterfaceClassesOf(Type type)
    {
        // The flag decides who deals with a failure: when set it is logged and becomes null,
        // otherwise the exception reaches the caller.
        if (UtilConstants.UseSafeReflectionCalls)
        {
            // The returned false is ignored because it covers both an empty result and a failure;
            // the list itself, empty or null, tells them apart.
            TryGetAllInterfaceClassesOf(type, out var classes);
            return classes;
        }
        var found = new List<Type>();
        ForEachInterfaceClassOf(type, found.Add);
        return found;
    }

    public static bool TryCreateAllSubclassesOf<T>(out List<T>? objects, params object?[]? constructorArgs) =>
        TryCreateAllSubclassesOf(typeof(T), out objects, constructorArgs);

    /// <summary>
    /// T may differ from the searched type: it is only what the made objects are cast to, and an
    /// object that is not a T is left out of the list.
    /// </summary>
    public static bool TryCreateAllSubclassesOf<T>(Type type, out List<T>? objects, params object?[]? constructorArgs) =>
        type.IsInterface
            ? TryCreateAllInterfaceClassesOf(type, out objects, constructorArgs)
            : TryCreate(type, ForEachSubclassOf, out objects, constructorArgs);

    public static bool TryCreateAllInterfaceClassesOf<T>(Type type, out List<T>? objects, params object?[]? constructorArgs) =>
        TryCreate(type, ForEachInterfaceClassOf, out objects, constructorArgs);

    /// <summary>
    /// IsSubclassOf is strict, so a scan leaves out the type itself even when it is concrete.
    /// </summary>
    public static void ForEachSubclassOf(Type type, Action<Type>? action) =>
        ForEachClassIn(type, action, candidate => candidate.IsSubclassOf(type));

    /// <summary>
    /// GetInterfaces also returns inherited interfaces, so a class counts when only its base class
    /// names the interface.
    /// </summary>
    public static void ForEachInterfaceClassOf(Type type, Action<Type>? action) =>
        ForEachClassIn(type, action, candidate => Array.IndexOf(candidate.GetInterfaces(), type) >= 0);

    /// <summary>The static <c>Instance</c> of every concrete implementer of <typeparamref name="T"/>, brought into being if needed.</summary>
    public static List<T?> GetAllInstancesImplementing<T>()
    {
        var instances = new List<T?>();
        var classes = GetAllInterfaceClassesOf<T>();
        if (classes is null) return instances;
        // Reading the property runs its getter, which is what builds a missing singleton. A class
        // without the property is skipped, while a getter that answers null still adds a null
        // entry.
        foreach (var type in classes)
            if (TryGetPropertyValue<T>(type, "Instance", out var instance)) instances.Add(instance);
        return instances;
    }

    /// <summary>
    /// Leave obj null for a static field. An instance field read without an object throws inside
    /// the read, which is logged and answered with false.
    /// </summary>
    public static bool TryGetFieldValue<T>(Type type, string propertyName, out T? value, object? obj = null) =>
        TryReadMember(type, propertyName, obj, nameof(TryGetFieldValue),
            static (t, name) => t.GetField(name, MemberFlags), static (member, o) => ((FieldInfo)member).GetValue(o), out value);

    public static bool TryGetPropertyValue<T>(Type type, string propertyName, out T? value, object? obj = null) =>
        TryReadMember(type, propertyName, obj, nameof(TryGetPropertyValue),
            static (t, name) => t.GetProperty(name, MemberFlags), static (member, o) => ((PropertyInfo)member).GetValue(o), out value);

    public static bool TryInvokeVoidMethod(Type type, string methodName, object? obj = null, params object?[]? parameters)
    {
        try
        {
            // The lookup goes by name alone, so an overloaded name throws an ambiguous match,
            // which is logged below and answered with false. A missing method gives false without
            // a log.
            var method = type.GetMethod(methodName, MemberFlags);
            if (method is null) return false;
            method.Invoke(obj, parameters);
            return true;
        }
        catch (Exception e)
        {
            var failure = Unwrap(e);
            RodiduDebug.LogError(string.Format(nameof(RodiduReflection) + ".TryInvokeVoidMethod({0}, {1}, {2}, {3}): ERROR: Exception caught: {4}\n\n{5}",
                type, methodName, obj, parameters, failure.Message, failure.StackTrace));
            return false;
        }
    }

    /// <summary>
    /// The shared path of field and property reads: find and read carry the difference, and
    /// operation only names the caller in the log.
    /// </summary>
    private static bool TryReadMember<T>(Type type, string name, object? obj, string operation,
        Func<Type, string, MemberInfo?> find, Func<MemberInfo, object?, object?> read, out T? value)
    {
        value = default;
        try
        {
            var member = find(type, name);
            if (member is null) return false;
            // The cast unboxes exactly: an int member read as long throws here and ends as false
            // with the default value, as does a null read into a plain value type.
            value = (T?)read(member, obj);
            return true;
        }
        catch (Exception e)
        {
            value = default;
            var failure = Unwrap(e);
            RodiduDebug.LogError(string.Format(nameof(RodiduReflection) + ".{0}({1}, {2}, {3}): ERROR: Exception caught: {4}\n\n{5}",
                operation, type, name, obj, failure.Message, failure.StackTrace));
            return false;
        }
    }

    // The bases the game names in its list of known classes take that list; others walk their module's class table.
    private static void ForEachClassIn(Type type, Action<Type>? action, Func<Type, bool> matches)
    {
        if (action is null) return;
        // A registered list is used as it stands: neither matches nor the concrete-class filter is
        // applied to it, so its contents must already be right.
        if (KnownClasses.TryGet(type, out var known))
        {
            foreach (var listed in known) action(listed);
            return;
        }
        WalkClassTable(type, action, matches);
    }

    /// <summary>The concrete classes of <paramref name="type"/>'s module that <paramref name="matches"/> accepts, in table order.</summary>
    internal static void WalkClassTable(Type type, Action<Type> action, Func<Type, bool> matches)
    {
        // Only the module declaring the type is scanned; a class derived from it in another
        // assembly is not found here.
        foreach (var candidate in type.Module.GetTypes())
        {
            // Leaves only classes that can be constructed: interfaces and structs fail IsClass,
            // static classes count as abstract, and an open generic has no type arguments yet.
            if (!candidate.IsClass || candidate.IsAbstract || candidate.IsGenericTypeDefinition) continue;
            if (matches(candidate)) action(candidate);
        }
    }

    /// <summary>What a walk of the class table finds for <paramref name="type"/>, without the list of known classes.</summary>
    internal static List<Type> WalkClassTable(Type type)
    {
        var found = new List<Type>();
        if (type.IsInterface) WalkClassTable(type, found.Add, candidate => Array.IndexOf(candidate.GetInterfaces(), type) >= 0);
        else WalkClassTable(type, found.Add, candidate => candidate.IsSubclassOf(type));
        return found;
    }

    private static bool TryCollect(Type type, Action<Type, Action<Type>?> search, out List<Type>? classes)
    {
        try
        {
            // Filled locally and handed out only after the whole search, so a failure halfway
            // gives null and not a partial list.
            var found = new List<Type>();
            search(type, found.Add);
            classes = found;
            return found.Count > 0;
        }
        catch (Exception e)
        {
            classes = null;
            LogSearchFailure(type, e);
            return false;
        }
    }

    private static bool TryCreate<T>(Type type, Action<Type, Action<Type>?> search, out List<T>? objects, object?[]? constructorArgs)
    {
        try
        {
            var made = new List<T>();
            search(type, found =>
            {
                // A class that cannot be made is handled inside this call, so the walk goes on to
                // the next; the catch below sees failures of the search itself.
                if (TryCreateInstanceInternal<T>(found, constructorArgs, out var instance)) made.Add(instance!);
            });
            objects = made;
            return made.Count > 0;
        }
        catch (Exception e)
        {
            objects = null;
            LogSearchFailure(type, e);
            return false;
        }
    }

    private static bool TryCreateInstanceInternal<T>(Type type, object?[]? constructorArgs, out T? instance)
    {
        try
        {
            // The pattern rejects null and a wrong type alike, without a log. For example, a
            // Singleton whose Initialize refuses has a null Instance and is simply skipped.
            instance = CreateInstanceInternal(type, constructorArgs) is T made ? made : default;
            return instance is not null;
        }
        catch (Exception e)
        {
            instance = default;
            var failure = Unwrap(e);
            RodiduDebug.LogError(string.Format("ERROR: Failed to create object for {0}!\n\n{1}\n\n{2}", type, failure.Message, failure.StackTrace));
            return false;
        }
    }

    private static object? CreateInstanceInternal(Type type, object?[]? constructorArgs)
    {
        // Singletons come from Instance so that no second object is made beside the stored one;
        // constructorArgs play no part for them.
        if (DerivesDirectlyFromSingletonBase(type) && TryGetPropertyValue<object>(type, "Instance", out var singleton)) return singleton;
        // Null or empty arguments select the public parameterless constructor; if no constructor
        // fits, this throws and the caller logs it.
        return Activator.CreateInstance(type, constructorArgs);
    }

    private static bool DerivesDirectlyFromSingletonBase(Type type)
    {
        // Looks one level up only: a class Foo based on RodiduSingleton<Foo> qualifies, but a
        // class based on Foo does not, as its direct base is not generic.
        if (type.BaseType is not { IsGenericType: true } baseType) return false;
        // The base is a closed type such as RodiduSingleton<Foo>, which equals the open type only
        // after being reduced to its definition.
        var definition = baseType.GetGenericTypeDefinition();
        return definition == typeof(RodiduSingletonPersistent<>) || definition == typeof(RodiduSingleton<>) || definition == typeof(Singleton<>);
    }

    private static void LogSearchFailure(Type type, Exception e) =>
        RodiduDebug.LogError(string.Format("ERROR: Failed to get types for {0}!\n\n{1}\n\n{2}", type.FullName, e.Message, e.StackTrace));

    // Calls made through reflection wrap the callee's failure; the callee's is the one worth reporting.
    private static Exception Unwrap(Exception e) => e is TargetInvocationException { InnerException: { } inner } ? inner : e;
}
