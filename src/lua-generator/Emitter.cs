/*
 * Turns the model of one exposed type into C# source: a static class with native callbacks, an
 * array of their pointers and a Lua chunk held as a string constant. Emit first walks the methods,
 * properties and events; these steps write their callbacks through Callback, which answers a Lua
 * reference such as F[1], and file finished Lua entries in the lists. The lists are joined into
 * the chunk afterwards, so the walk has to come first. The generated callbacks share one protocol
 * with the Lua side: the first result is a success flag, and the values, or the error, follow it.
 * The text gathers in fields that are not cleared, so an instance serves for one call of Emit.
 */
using System.Collections.Generic;
using System.Globalization;
using System.Linq;
using System.Text;
using Microsoft.CodeAnalysis;

namespace Corvane.Lua.Generator;

/// <summary>
/// Writes one binding class per exposed type: an [UnmanagedCallersOnly] callback per member (or overload group,
/// property accessor, event accessor), and the Lua chunk that wraps the callbacks and arranges them into the class
/// table. Members taking or answering vectors and colours, without overloads, get a Lua wrapper that passes them as
/// plain numbers.
/// </summary>
internal sealed class Emitter
{
    /// <summary>
    /// Starting these names at global:: makes the compiler resolve them from the root, so a
    /// namespace or type close to the generated code cannot shadow them.
    /// </summary>
    const string A = "global::Corvane.Lua.Binding.ScriptArgs";
    const string C = "global::Corvane.Lua.Binding.ScriptCall";

    readonly TypeModel type;
    /// <summary>
    /// Maps a delegate's type text to the C# expression pasted into the generated call as its
    /// maker. It is read by plain indexing, so a delegate type without an entry stops the generator
    /// with a KeyNotFoundException.
    /// </summary>
    readonly Dictionary<string, string> delegateMakers;
    readonly StringBuilder cs = new();
    /// <summary>
    /// Position ties the two languages together: the name at index 0 becomes the first element of
    /// the generated pointer array and is F[1] in Lua, so entries may be appended but not sorted or
    /// removed.
    /// </summary>
    readonly List<string> functions = new();
    /// <summary>
    /// Finished Lua entries of the form ["name"] = expression, without the comma that Table adds.
    /// The lists sget, sset and sevents take static members, while members mixes static and
    /// instance methods.
    /// </summary>
    readonly List<string> members = new(), get = new(), set = new(), sget = new(), sset = new(), events = new(), sevents = new();

    public Emitter(TypeModel type, Dictionary<string, string> delegateMakers)
    {
        this.type = type;
        this.delegateMakers = delegateMakers;
    }

    public string ClassName => "__ScriptBinding_" + Mangle(type.FullType);

    /// <summary>
    /// The result must fit in a C# identifier, so characters other than letters and digits become
    /// underscores: global::Game.Item gives Game_Item.
    /// </summary>
    public static string Mangle(string text)
    {
        var sb = new StringBuilder();
        foreach (var ch in text.Replace("global::", "")) sb.Append(char.IsLetterOrDigit(ch) ? ch : '_');
        return sb.ToString();
    }

    /// <summary>
    /// One escaping serves both Lua and C# literals, since the two languages read an escaped quote
    /// and an escaped backslash alike. Line breaks are not escaped, so the text must hold none.
    /// </summary>
    static string Quote(string text) => "\"" + text.Replace("\\", "\\\\").Replace("\"", "\\\"") + "\"";

    string Member(string name) => type.ScriptName + "." + name;

    public string Emit()
    {
        // An enum contributes no callbacks, so its function array comes out empty and its chunk
        // holds at most the values table.
        if (!type.IsEnum)
        {
            foreach (var group in type.Methods) EmitGroup(group);
            foreach (var property in type.Properties) EmitProperty(property);
            foreach (var e in type.Events) EmitEvent(e);
        }

        var lua = new StringBuilder();
        // When run, the chunk takes the callbacks as F, indexed from 1, and a table of helpers as
        // B. The entries written earlier refer to both, and to the w locals, by exactly these
        // names.
        lua.AppendLine("local F, B = ...");
        lua.AppendLine("local w0, w1, w2, w3, w4, wv = B.w0, B.w1, B.w2, B.w3, B.w4, B.wv");
        lua.AppendLine("return {");
        Table(lua, "members", members);
        Table(lua, "get", get);
        Table(lua, "set", set);
        Table(lua, "sget", sget);
        Table(lua, "sset", sset);
        Table(lua, "events", events);
        Table(lua, "sevents", sevents);
        if (type.IsEnum)
            Table(lua, "values", type.EnumValues.Select(v => $"[{Quote(v.Name)}] = {v.Value}").ToList());
        lua.AppendLine("}");

        var sb = new StringBuilder();
        sb.AppendLine($"internal static unsafe class {ClassName}");
        sb.AppendLine("{");
        // A missing base or namespace becomes the bare C# keyword null in the generated text, not
        // a quoted string.
        var baseType = type.ExposedBase is null ? "null" : $"typeof({type.ExposedBase})";
        var ns = type.Namespace is null ? "null" : Quote(type.Namespace);
        sb.AppendLine($"    public static readonly global::Corvane.Lua.Binding.ScriptType Type = new(typeof({type.FullType}), {Quote(type.ScriptName)}, {ns}, {baseType}, Source, Functions);");
        sb.AppendLine();
        // A verbatim literal doubles its quotes and leaves backslashes and line breaks alone, so
        // the Lua escapes made by Quote reach the Lua parser unchanged: ["Move"] is stored as
        // [""Move""].
        sb.AppendLine($"    const string Source = @\"{lua.ToString().Replace("\"", "\"\"")}\";");
        sb.AppendLine();
        sb.AppendLine("    static nint[] Functions() => new nint[]");
        sb.AppendLine("    {");
        // The pointer type has to match the Cdecl attribute and the signature that Callback
        // writes; change one and the other must follow.
        foreach (var f in functions) sb.AppendLine($"        (nint)(delegate* unmanaged[Cdecl]<global::System.IntPtr, int>)&{f},");
        sb.AppendLine("    };");
        sb.Append(cs);
        sb.AppendLine("}");
        return sb.ToString();
    }

    static void Table(StringBuilder lua, string name, List<string> entries)
    {
        // An empty list leaves its key out of the returned table, so whoever reads the table finds
        // nil there.
        if (entries.Count == 0) return;
        lua.AppendLine($"  {name} = {{");
        foreach (var e in entries) lua.AppendLine("    " + e + ",");
        lua.AppendLine("  },");
    }

    /// <summary>Adds a callback method; answers its Lua reference F[k].</summary>
    string Callback(string member, int receiver, string body)
    {
        // The list length is read before and after the Add, so the C# name counts from 0 and the
        // Lua index from 1: the first callback is F0 here and F[1] in the chunk.
        var name = "F" + functions.Count;
        functions.Add(name);
        cs.AppendLine();
        cs.AppendLine($"    [global::System.Runtime.InteropServices.UnmanagedCallersOnly(CallConvs = new[] {{ typeof(global::System.Runtime.CompilerServices.CallConvCdecl) }})]");
        cs.AppendLine($"    static int {name}(global::System.IntPtr L)");
        cs.AppendLine("    {");
        // Enter stands before the try so that s and outer are set when the finally hands them to
        // Leave, whichever way the callback ends, a refusal included.
        cs.AppendLine($"        var s = {C}.Enter(L, out var outer);");
        cs.AppendLine("        try");
        cs.AppendLine("        {");
        cs.AppendLine($"            if (!{C}.CanRun(s)) return {C}.Refuse(L, {Quote(member)});");
        // The body is pasted into the try block with L and s in scope. It must return the count of
        // pushed results on each path, or the generated method does not compile.
        cs.Append(body);
        cs.AppendLine("        }");
        // An exception that escapes an UnmanagedCallersOnly method into native code ends the
        // process, so it is turned into an ordinary return value here.
        cs.AppendLine($"        catch (global::System.Exception e) {{ return {C}.Fail(L, {Quote(member)}, {receiver}, e); }}");
        cs.AppendLine($"        finally {{ {C}.Leave(s, outer); }}");
        cs.AppendLine("    }");
        return $"F[{functions.Count}]";
    }

    string Self => type.DerivesEngineObject ? $"{A}.SelfAlive<{type.FullType}>(L)" : $"{A}.Self<{type.FullType}>(L)";

    /// <summary>The statement that fetches the receiver; a struct's is a reference into its box.</summary>
    string SelfDeclaration => type.IsValueType ? $"ref var self = ref {A}.SelfRef<{type.FullType}>(L);" : $"var self = {Self};";

    /// <summary>
    /// Up to four results get a wrapper for that exact count; larger counts share wv.
    /// </summary>
    static string Wrapper(int results) => results <= 4 ? "w" + results : "wv";

    /// <summary>
    /// For other kinds the word null is mere filler, as their checks do not use the maker.
    /// </summary>
    string MakerOf(ValueModel v) => v.Kind == ValueKind.Delegate ? delegateMakers[v.Type] : "null";

    // ------------------------------------------------------------------ methods

    static bool IsFast(MethodGroup group)
    {
        // The wrapper from EmitFast tests for one fixed argument count, which overloads, optional
        // parameters and params would break. A vector passed by ref or out is turned down too,
        // because such values are pushed whole after the call and not as numbers.
        if (group.Overloads.Count != 1) return false;
        var m = group.Overloads[0];
        if (m.Parameters.Any(p => p.IsParams || p.IsOptional || (p.RefKind != RefKind.None && p.Value.IsVectorLike))) return false;
        // Without a vector among the inputs or as the return value there is nothing to unpack, so
        // the method keeps the ordinary path.
        return m.Return.IsVectorLike || m.Parameters.Any(p => p.Value.IsVectorLike);
    }

    void EmitGroup(MethodGroup group)
    {
        var overloads = group.Overloads;
        var isStatic = overloads[0].IsStatic;
        // The first overload decides whether the group is static. Those that differ are removed
        // from the model's own list, since the receiver and slot numbers below hold for the whole
        // group.
        overloads.RemoveAll(o => o.IsStatic != isStatic);
        // An instance call has the object in slot 1 and its first argument in slot 2; a static
        // call starts its arguments at slot 1.
        var receiver = isStatic ? 0 : 1;
        var member = Member(group.ScriptName);

        if (IsFast(group))
        {
            EmitFast(group, overloads[0], receiver, member);
            return;
        }

        var body = new StringBuilder();
        body.AppendLine($"            int n = {A}.Top(L);");
        // The receiver first, so that a call with '.' instead of ':' is named as such.
        if (!isStatic) body.AppendLine($"            {SelfDeclaration}");
        // A candidate is one overload at one argument count. One required and two optional
        // parameters yield the counts 1, 2 and 3; a params overload adds a further entry that
        // accepts its fixed arguments and whatever follows them.
        var candidates = new List<(CallableModel M, int Count, bool Params)>();
        foreach (var m in overloads)
        {
            var inputs = m.Parameters.Where(p => p.RefKind != RefKind.Out).ToList();
            var required = inputs.Count(p => !p.IsOptional && !p.IsParams);
            var optional = inputs.Count(p => p.IsOptional);
            var hasParams = inputs.Any(p => p.IsParams);
            for (var c = required; c <= required + optional; c++) candidates.Add((m, c, false));
            if (hasParams) candidates.Add((m, required + optional, true));
        }
        // Exact counts before params, and within a count the declaration order.
        candidates = candidates.OrderBy(c => c.Params ? 1 : 0).ThenBy(c => c.Params ? 0 : c.Count).ToList();
        var single = overloads.Count == 1;
        var resultsSame = overloads.Select(o => o.Results).Distinct().Count() == 1;

        foreach (var (m, count, isParams) in candidates)
        {
            // n includes the receiver: an instance overload with two arguments is tested with n ==
            // 3, and a params form with two fixed ones with n >= 3.
            var condition = isParams ? $"n >= {receiver + count}" : $"n == {receiver + count}";
            // With a single overload the count alone decides, so an argument of the wrong type
            // gets as far as its own check. With several, a mismatch must let the next candidate
            // have its turn.
            if (!single)
            {
                var slot = receiver + 1;
                var position = 0;
                foreach (var p in m.Parameters.Where(p => p.RefKind != RefKind.Out).Take(count))
                {
                    // Every script number passes a number test, so where another form of the same count takes a
                    // fraction in this place, an integer parameter takes only whole numbers.
                    var index = position++;
                    // With F(int) declared before F(float), the integer form is tested by
                    // IsWholeNumber: 2 goes to it, while 1.5 falls through to the float form.
                    // Declared the other way round, the float form takes both. The index skips out
                    // parameters, just as the slots do.
                    var whole = Marshal.IsInteger(p.Value) && candidates.Any(c => c.Count == count && !c.Params
                        && c.M.Parameters.Where(q => q.RefKind != RefKind.Out).ElementAtOrDefault(index) is { } other && Marshal.IsFraction(other.Value));
                    condition += " && " + (whole ? Marshal.WholeTest((slot++).ToString(CultureInfo.InvariantCulture)) : Marshal.Test(p.Value, (slot++).ToString(CultureInfo.InvariantCulture)));
                }
            }
            body.AppendLine($"            if ({condition})");
            // The braces give the candidate its own scope, so that the next one can declare a0, a1
            // and r again.
            body.AppendLine("            {");
            EmitCall(body, m, count, isParams, receiver, fast: false);
            body.AppendLine("            }");
        }
        if (single)
        {
            var m = overloads[0];
            var inputs = m.Parameters.Where(p => p.RefKind != RefKind.Out).ToList();
            var required = inputs.Count(p => !p.IsOptional && !p.IsParams);
            // Reads "2" for two required inputs, "1 to 3" for one required and two optional, and
            // "at least 1" for one required and a params array.
            var max = inputs.Any(p => p.IsParams) ? "at least " + required
                : inputs.Count == required ? required.ToString(CultureInfo.InvariantCulture) : $"{required} to {inputs.Count}";
            body.AppendLine($"            return {C}.WrongCount(L, {Quote(member)}, {receiver}, {Quote(max)}, n);");
        }
        else
        {
            body.AppendLine($"            return {C}.NoOverload(L, {Quote(member)}, {receiver});");
        }
        var f = Callback(member, receiver, body.ToString());
        // Where overloads differ in their number of results no fixed wrapper fits, and 99 selects
        // wv.
        var results = resultsSame ? overloads[0].Results : 99;
        members.Add($"[{Quote(group.ScriptName)}] = {Wrapper(results)}({f})");
    }

    /// <summary>The statements of one call: read the arguments, call, push the results, return their count.</summary>
    void EmitCall(StringBuilder body, CallableModel m, int count, bool isParams, int receiver, bool fast)
    {
        var indent = "                ";
        // EmitGroup has already written the receiver above its candidates, so it is fetched here
        // just for the fast path; a second declaration of self would not compile.
        if (!m.IsStatic && fast) body.AppendLine($"{indent}{SelfDeclaration}");
        var args = new List<string>();
        // slot follows the Lua stack, used counts the inputs taken, and k numbers the parameters
        // as declared. k moves on for skipped parameters too, so the later loops arrive at the
        // same local names.
        var slot = receiver + 1;
        var used = 0;
        var k = 0;
        foreach (var p in m.Parameters)
        {
            var local = "a" + k++;
            if (p.RefKind == RefKind.Out)
            {
                // An out parameter takes no Lua argument, so neither slot nor used moves.
                args.Add("out var " + local);
                continue;
            }
            if (p.IsParams)
            {
                if (!isParams) continue;
                body.AppendLine($"{indent}var {local} = {A}.CheckParams<{p.Element!.Type}>(s, L, {slot});");
                args.Add(local);
                continue;
            }
            // Inputs beyond the candidate's count are optional ones the script left out; omitting
            // them from the call lets C# supply the defaults.
            if (used >= count) continue;
            used++;
            var check = fast && p.Value.IsVectorLike ? Marshal.FromNumbers(p.Value, slot)
                : p.IsBorrowed ? Marshal.CheckBorrowed(p, slot.ToString(CultureInfo.InvariantCulture))
                : Marshal.Check(p.Value, slot.ToString(CultureInfo.InvariantCulture), MakerOf(p.Value));
            // In the fast path a vector fills one slot per component: a Vector3 at slot 2 covers
            // 2, 3 and 4, and the next argument is read from 5.
            slot += fast && p.Value.IsVectorLike ? p.Value.Width : 1;
            body.AppendLine($"{indent}var {local} = {check};");
            args.Add(p.RefKind == RefKind.Ref ? "ref " + local : local);
        }
        // A params array not given an argument, when the call has optional ones before it, is left to C#.
        var call = m.IsConstructor ? $"new {type.FullType}({string.Join(", ", args)})"
            : m.IsStatic ? $"{type.FullType}.{m.CSharpName}({string.Join(", ", args)})"
            : $"self.{m.CSharpName}({string.Join(", ", args)})";
        // Starts at 1 for the leading success flag, so a method that returns an int and has one
        // out parameter answers 3.
        var pushed = 1;
        // Borrowed arrays go back once the call is over; after a failure they are left to the collector.
        var giveBack = new StringBuilder();
        k = 0;
        foreach (var p in m.Parameters)
        {
            var local = "a" + k++;
            // A parameter left out of the call has no local in the generated block, and giving it
            // back would not compile; the lookup in args prevents that.
            if (p.IsBorrowed && args.Contains(local)) giveBack.AppendLine($"{indent}{Marshal.GiveBack(local)}");
        }
        if (m.Return.Kind == ValueKind.Void)
        {
            body.AppendLine($"{indent}{call};");
            body.Append(giveBack);
            // The flag is pushed after the call has returned, so a member that throws has not yet
            // announced success.
            body.AppendLine($"{indent}{A}.PushTrue(L);");
        }
        else
        {
            body.AppendLine($"{indent}var r = {call};");
            body.Append(giveBack);
            body.AppendLine($"{indent}{A}.PushTrue(L);");
            if (fast && m.Return.IsVectorLike)
            {
                body.AppendLine($"{indent}{Marshal.PushNumbers(m.Return, "r")}");
                pushed += m.Return.Width;
            }
            else
            {
                body.AppendLine($"{indent}{Marshal.Push(m.Return, "r")}");
                pushed++;
            }
        }
        k = 0;
        foreach (var p in m.Parameters)
        {
            var local = "a" + k++;
            // Out and ref values follow the return value in parameter order, and reach the script
            // as further results.
            if (p.RefKind is RefKind.Out or RefKind.Ref)
            {
                body.AppendLine($"{indent}{Marshal.Push(p.Value, local)}");
                pushed++;
            }
        }
        body.AppendLine($"{indent}return {pushed};");
    }

    /// <summary>
    /// Writes a callback and a Lua closure that unpacks vectors into numbers and rebuilds a
    /// returned one. Nothing but position links the two, so both must keep the same order of slots
    /// and results.
    /// </summary>
    void EmitFast(MethodGroup group, CallableModel m, int receiver, string member)
    {
        var body = new StringBuilder();
        body.AppendLine("            {");
        EmitCall(body, m, m.Parameters.Count(p => p.RefKind != RefKind.Out), false, receiver, fast: true);
        body.AppendLine("            }");
        var f = Callback(member, receiver, body.ToString());

        var inputs = m.Parameters.Where(p => p.RefKind != RefKind.Out).ToList();
        var names = new List<string>();
        if (receiver == 1) names.Add("o");
        for (var i = 0; i < inputs.Count; i++) names.Add("a" + (i + 1));
        var lua = new StringBuilder();
        // The outer function runs once, as the chunk is loaded, to bind f and the helpers; the
        // inner function it returns is the member itself.
        lua.Append("(function(f) local select, getmetatable, error, count, bad = select, getmetatable, error, B.count, B.bad ");
        lua.Append("return function(...) local n = select('#', ...) ");
        // select('#') counts nil arguments too. An instance method with two inputs needs n to be
        // 3; on a mismatch the helper is told 2 and n - 1, which leaves the receiver out.
        lua.Append($"if n ~= {names.Count} then return count({Quote(member)}, {inputs.Count}, n - {receiver}{(receiver == 1 ? ", true" : "")}) end ");
        // Without names the statement would have nothing to the left of the equals sign, which is
        // not valid Lua.
        if (names.Count > 0) lua.Append($"local {string.Join(", ", names)} = ... ");
        var callArgs = new List<string>();
        if (receiver == 1) callArgs.Add("o");
        for (var i = 0; i < inputs.Count; i++)
        {
            var p = inputs[i];
            var name = "a" + (i + 1);
            if (p.Value.IsVectorLike)
            {
                // The metatable is compared before the fields are read, so a nil or a number ends
                // in bad, with its argument position, and not in a failed field access.
                lua.Append($"if getmetatable({name}) ~= B.{Marshal.LuaClass(p.Value.Kind)} then return bad({Quote(member)}, {i + 1}, {Quote(Marshal.LuaClass(p.Value.Kind))}, {name}) end ");
                foreach (var c in Marshal.LuaFields(p.Value.Kind).Substring(0, p.Value.Width)) callArgs.Add($"{name}.{c}");
            }
            else
            {
                callArgs.Add(name);
            }
        }
        // results names the raw values from the callback, outputs the expressions handed to the
        // script. A Vector3 return with one out int gives r1 to r4 as results, and B.v3(r1, r2,
        // r3) and r4 as outputs.
        var results = new List<string>();
        var outputs = new List<string>();
        var r = 1;
        if (m.Return.Kind != ValueKind.Void)
        {
            if (m.Return.IsVectorLike)
            {
                var parts = Enumerable.Range(r, m.Return.Width).Select(x => "r" + x).ToList();
                results.AddRange(parts);
                outputs.Add($"{Marshal.LuaMaker(m.Return.Kind)}({string.Join(", ", parts)})");
                r += m.Return.Width;
            }
            else
            {
                results.Add("r" + r);
                outputs.Add("r" + r++);
            }
        }
        foreach (var p in m.Parameters.Where(p => p.RefKind is RefKind.Out or RefKind.Ref))
        {
            results.Add("r" + r);
            outputs.Add("r" + r++);
        }
        // A void method still needs one name, because after a failure the value behind the flag is
        // the error passed to B.raise.
        if (results.Count == 0) results.Add("r1");
        lua.Append($"local ok, {string.Join(", ", results)} = f({string.Join(", ", callArgs)}) ");
        lua.Append(outputs.Count == 0 ? "if ok then return end " : $"if ok then return {string.Join(", ", outputs)} end ");
        lua.Append($"B.raise({results[0]}) end end)({f})");
        members.Add($"[{Quote(group.ScriptName)}] = {lua}");
    }

    // ------------------------------------------------------------------ properties and fields

    void EmitProperty(PropertyModel p)
    {
        var receiver = p.IsStatic ? 0 : 1;
        var member = Member(p.ScriptName);
        var target = p.IsStatic ? $"{type.FullType}.{p.CSharpName}" : $"self.{p.CSharpName}";
        var vector = p.Value.IsVectorLike;
        if (p.CanGet)
        {
            var body = new StringBuilder();
            if (!p.IsStatic) body.AppendLine($"            {SelfDeclaration}");
            body.AppendLine($"            var r = {target};");
            body.AppendLine($"            {A}.PushTrue(L);");
            if (vector)
            {
                body.AppendLine($"            {Marshal.PushNumbers(p.Value, "r")}");
                body.AppendLine($"            return {1 + p.Value.Width};");
            }
            else
            {
                body.AppendLine($"            {Marshal.Push(p.Value, "r")}");
                body.AppendLine("            return 2;");
            }
            var f = Callback(member, receiver, body.ToString());
            var entry = f;
            if (vector)
            {
                var parts = string.Join(", ", Enumerable.Range(1, p.Value.Width).Select(x => "r" + x));
                var self = p.IsStatic ? "" : "o";
                // Unlike the method wrappers, which raise, this one passes the flag on and returns
                // false with the error. That is the shape a bare callback has, so both can stand
                // in the same table.
                entry = $"(function(f) local make = {Marshal.LuaMaker(p.Value.Kind)} return function({self}) local ok, {parts} = f({self}) if ok then return true, make({parts}) end return false, r1 end end)({f})";
            }
            (p.IsStatic ? sget : get).Add($"[{Quote(p.ScriptName)}] = {entry}");
        }
        if (p.CanSet)
        {
            var body = new StringBuilder();
            if (!p.IsStatic) body.AppendLine($"            {SelfDeclaration}");
            // The new value follows the receiver: slot 2 for an instance member, slot 1 for a
            // static one. A vector spreads from there over Width slots.
            var value = vector ? Marshal.FromNumbers(p.Value, receiver + 1) : Marshal.Check(p.Value, (receiver + 1).ToString(CultureInfo.InvariantCulture), MakerOf(p.Value));
            // For a struct, self is a ref local, so the assignment changes the value in the box
            // and not a copy.
            body.AppendLine($"            {target} = {value};");
            body.AppendLine($"            {A}.PushTrue(L);");
            body.AppendLine("            return 1;");
            var f = Callback(member, receiver, body.ToString());
            var entry = f;
            if (vector)
            {
                var cls = Marshal.LuaClass(p.Value.Kind);
                var fields = string.Join(", ", Marshal.LuaFields(p.Value.Kind).Substring(0, p.Value.Width).Select(c => "v." + c));
                var head = p.IsStatic ? "v" : "o, v";
                var call = p.IsStatic ? fields : "o, " + fields;
                // A value of another class stops in Lua with false and the answer of badvalue, in
                // the same shape as a failed callback.
                entry = $"(function(f) local getmetatable, M = getmetatable, B.{cls} return function({head}) if getmetatable(v) ~= M then return false, B.badvalue({Quote(member)}, {Quote(cls)}, v) end return f({call}) end end)({f})";
            }
            (p.IsStatic ? sset : set).Add($"[{Quote(p.ScriptName)}] = {entry}");
        }
    }

    // ------------------------------------------------------------------ events

    void EmitEvent(EventModel e)
    {
        var member = Member(e.ScriptName);
        var target = e.IsStatic ? $"{type.FullType}.{e.CSharpName}" : $"self.{e.CSharpName}";
        var maker = delegateMakers[e.Delegate.Type];
        var self = e.IsStatic ? "" : $"            {SelfDeclaration}\n";
        // The listener is read from slot 2 for static events as well, so the Lua caller has to
        // fill slot 1 there although these callbacks do not read it.
        var add = Callback(member, 0, self +
            $"            {target} += {A}.CheckListener<{e.Delegate.Type}>(s, L, 2, {maker});\n" +
            $"            {A}.PushTrue(L);\n            return 1;\n");
        // C# removes a handler by equality, so the delegate is looked up for the script's function
        // and not made anew. Finding none leaves nothing to detach and still counts as success.
        // The delegate is forgotten after it has been detached.
        var remove = Callback(member, 0, self +
            $"            var d = {A}.FindDelegate<{e.Delegate.Type}>(s, L, 2);\n" +
            $"            if (d is not null) {{ {target} -= d; {A}.ForgetDelegate<{e.Delegate.Type}>(s, L, 2); }}\n" +
            $"            {A}.PushTrue(L);\n            return 1;\n");
        (e.IsStatic ? sevents : events).Add($"[{Quote(e.ScriptName)}] = {{ {add}, {remove} }}");
    }
}
