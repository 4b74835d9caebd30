/*
 * Finds forbidden uses in one syntax tree by combining the shape of the code with the types and
 * symbols of the semantic model. The visit methods choose which check fits a node, then let the
 * base walker go on to its children. CheckExpression judges the types of values, CheckSymbol and
 * CheckType judge what a name refers to, and CheckHashOrdered judges collections being enumerated.
 * They all end in Report, which applies the exemptions and drops repeats. A walker serves one
 * file: visit its root, then read Findings.
 */
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.CSharp;
using Microsoft.CodeAnalysis.CSharp.Syntax;

namespace Determinism.Tests;

/// <summary>Walks one file of tick code and records what a tick must not touch, once per line and kind.</summary>
internal sealed class TickWalker(SemanticModel model, string path, IReadOnlyList<DeterminismExemption> exemptions)
    : CSharpSyntaxWalker(SyntaxWalkerDepth.Node)
{
    private const string Floating = "float or double";

    /// <summary>
    /// One mistake is often met through several nodes. In "DateTime.UtcNow" both the type name and
    /// the property lead to the same clock message, and this set keeps one finding for the line.
    /// </summary>
    private readonly HashSet<(int Line, string What)> _seen = [];

    public List<DeterminismFinding> Findings { get; } = [];

    public override void VisitLiteralExpression(LiteralExpressionSyntax node)
    {
        if (node.Token.Value is float or double)
            Report(node, Floating);
        base.VisitLiteralExpression(node);
    }

    public override void VisitPredefinedType(PredefinedTypeSyntax node)
    {
        if (node.Keyword.Kind() is SyntaxKind.FloatKeyword or SyntaxKind.DoubleKeyword)
            Report(node, Floating);
        base.VisitPredefinedType(node);
    }

    public override void VisitLockStatement(LockStatementSyntax node)
    {
        // Reported from the syntax, since a lock statement need not name any threading type.
        Report(node, "lock");
        base.VisitLockStatement(node);
    }

    public override void VisitForEachStatement(ForEachStatementSyntax node)
    {
        // A foreach uses the collection's own enumerator without converting it to IEnumerable, so
        // the conversion rule in CheckExpression would not see it.
        CheckHashOrdered(node.Expression, "foreach");
        base.VisitForEachStatement(node);
    }

    public override void VisitSpreadElement(SpreadElementSyntax node)
    {
        CheckHashOrdered(node.Expression, "spread");
        base.VisitSpreadElement(node);
    }

    public override void VisitInvocationExpression(InvocationExpressionSyntax node)
    {
        if (Symbol(node) is IMethodSymbol method && node.Expression is MemberAccessExpressionSyntax access)
        {
            // Covers a direct GetEnumerator call and extension calls on a sequence, such as
            // set.First(). ReducedFrom is set only when an extension method is called in instance
            // form; its first parameter is then the receiver. A collection passed as an ordinary
            // argument is caught as a conversion in CheckExpression.
            if (method.Name is "GetEnumerator" || (method.ReducedFrom is { } extension && IsSequence(extension.Parameters[0].Type)))
                CheckHashOrdered(access.Expression, method.Name);
        }
        base.VisitInvocationExpression(node);
    }

    /// <summary>
    /// The base visit methods end up here too, so an override that calls its base still has its
    /// expression checked.
    /// </summary>
    public override void DefaultVisit(SyntaxNode node)
    {
        if (node is ExpressionSyntax expression)
            CheckExpression(expression);
        base.DefaultVisit(node);
    }

    public override void VisitIdentifierName(IdentifierNameSyntax node)
    {
        // Needed here because this override does not call its base, so DefaultVisit never runs for
        // identifiers. They have no child nodes to visit.
        CheckExpression(node);
        CheckSymbol(node, Symbol(node));
    }

    public override void VisitGenericName(GenericNameSyntax node)
    {
        CheckSymbol(node, Symbol(node));
        base.VisitGenericName(node);
    }

    private void CheckExpression(ExpressionSyntax expression)
    {
        var info = model.GetTypeInfo(expression);
        // The converted type catches integers that turn into floating point without a cast: in
        // Math.Sqrt(speed), speed is an int converted to double. The second branch catches a
        // hash-ordered collection handed over as a plain sequence, such as Dictionary keys passed
        // to a List constructor.
        if (IsFloating(info.Type) || (info.Type is not null && IsFloating(info.ConvertedType)))
            Report(expression, Floating);
        else if (IsHashOrdered(info.Type) && IsSequence(info.ConvertedType) && !SymbolEqualityComparer.Default.Equals(info.Type, info.ConvertedType))
            Report(expression, $"enumeration of {info.Type!.Name} (order not defined)");
    }

    private void CheckHashOrdered(ExpressionSyntax collection, string how)
    {
        // Looks at the static type only. A variable already typed as IEnumerable passes here,
        // because the conversion to that type is where CheckExpression reports.
        var type = model.GetTypeInfo(collection).Type;
        if (IsHashOrdered(type))
            Report(collection, $"enumeration of {type!.Name} by {how} (order not defined)");
    }

    private void CheckSymbol(SimpleNameSyntax node, ISymbol? symbol)
    {
        // Case order matters: GetHashCode is reported and then still has its owner checked, while
        // a floating-point Math call and a type name are finished in their own case.
        switch (symbol)
        {
            case null or INamespaceSymbol:
                return;
            case INamedTypeSymbol type:
                CheckType(node, type);
                return;
            case IMethodSymbol { Name: "GetHashCode" } when !InsideGetHashCode(node):
                Report(node, "GetHashCode (seeded per process; state hashes use GetHash)");
                break;
            case IMethodSymbol method when IsMathType(method.ContainingType) && !IsIntegerHelper(method):
                Report(node, $"{method.ContainingType.Name}.{method.Name} on floating-point values");
                return;
        }
        // Checking the owner catches members reached without writing the type, such as a method
        // called on an engine object.
        if (symbol.ContainingType is { } owner)
            CheckType(node, owner);
        // The value's type is checked as well, so using a field that holds an engine object is
        // reported although the line never names the engine type.
        if (symbol is IFieldSymbol or IPropertySymbol or ILocalSymbol or IParameterSymbol && TypeOf(symbol) is INamedTypeSymbol valueType)
            CheckType(node, valueType);
    }

    private void CheckType(SyntaxNode node, INamedTypeSymbol type)
    {
        var name = type.OriginalDefinition.ToDisplayString();
        var space = type.ContainingNamespace?.ToDisplayString() ?? "";
        // The first matching arm wins. Parallel must stand before the general threading arm, or it
        // would be reported as a thread or task type. The engine test includes the dot, so a
        // namespace that merely begins with the same letters does not match.
        string? what = name switch
        {
            _ when space == "Engine" || space.StartsWith("Engine.", StringComparison.Ordinal) => $"engine type {name}",
            "System.DateTime" or "System.DateTimeOffset" or "System.TimeProvider" or "System.Diagnostics.Stopwatch" => $"clock {name}",
            "System.Environment" => "System.Environment (clock and machine state)",
            "System.Random" => "System.Random (its seeded sequence is not promised across runtimes)",
            "System.HashCode" when !InsideGetHashCode(node) => "HashCode (seeded per process)",
            "System.Threading.Tasks.Parallel" => "Parallel",
            _ when space is "System.Threading" or "System.Threading.Tasks" => $"thread or task type {name}",
            _ => null,
        };
        if (what is not null)
            Report(node, what);
    }

    private ISymbol? Symbol(SyntaxNode node)
    {
        var info = model.GetSymbolInfo(node);
        // When a call does not bind to one overload, the first candidate is judged instead, so a
        // use in code that fails to resolve can still be found.
        return info.Symbol ?? info.CandidateSymbols.FirstOrDefault();
    }

    private static ITypeSymbol? TypeOf(ISymbol symbol) => symbol switch
    {
        IFieldSymbol f => f.Type,
        IPropertySymbol p => p.Type,
        ILocalSymbol l => l.Type,
        IParameterSymbol p => p.Type,
        _ => null,
    };

    private static bool IsFloating(ITypeSymbol? type) =>
        type?.SpecialType is SpecialType.System_Single or SpecialType.System_Double;

    private static bool IsMathType(INamedTypeSymbol type) => type.ToDisplayString() is "System.Math" or "System.MathF";

    // Math.Abs(long), Math.BigMul, Math.DivRem and the like: integral in, integral out.
    private static bool IsIntegerHelper(IMethodSymbol method) =>
        IsIntegral(method.ReturnType) && method.Parameters.All(p => IsIntegral(p.Type));

    /// <summary>
    /// Void is accepted so that a method without a result is judged by its parameters alone. Tuples
    /// are judged element by element, which lets the DivRem overloads through.
    /// </summary>
    private static bool IsIntegral(ITypeSymbol type) => type.SpecialType is SpecialType.System_Void or SpecialType.System_Byte
        or SpecialType.System_SByte or SpecialType.System_Int16 or SpecialType.System_UInt16 or SpecialType.System_Int32
        or SpecialType.System_UInt32 or SpecialType.System_Int64 or SpecialType.System_UInt64
        || type.ToDisplayString() is "System.Int128" or "System.UInt128" or "(long Quotient, long Remainder)" or "(int Quotient, int Remainder)"
        || (type is INamedTypeSymbol { IsTupleType: true } tuple && tuple.TupleElements.All(e => IsIntegral(e.Type)));

    /// <summary>
    /// Spelled as Roslyn displays the generic definition, type parameter names included; an entry
    /// written any other way would never match.
    /// </summary>
    private static readonly string[] HashOrderedTypes =
    [
        "System.Collections.Generic.Dictionary<TKey, TValue>",
        "System.Collections.Generic.Dictionary<TKey, TValue>.KeyCollection",
        "System.Collections.Generic.Dictionary<TKey, TValue>.ValueCollection",
        "System.Collections.Generic.HashSet<T>",
        "System.Collections.Generic.IDictionary<TKey, TValue>",
        "System.Collections.Generic.IReadOnlyDictionary<TKey, TValue>",
        "System.Collections.Generic.ISet<T>",
        "System.Collections.Generic.IReadOnlySet<T>",
        "System.Collections.Concurrent.ConcurrentDictionary<TKey, TValue>",
        "System.Collections.Hashtable",
    ];

    private static bool IsHashOrdered(ITypeSymbol? type)
    {
        // Follows base classes, so a class derived from Dictionary counts, but not implemented
        // interfaces. SortedDictionary therefore passes although it implements the listed
        // IDictionary.
        for (var t = type as INamedTypeSymbol; t is not null; t = t.BaseType)
        {
            if (HashOrderedTypes.Contains(t.OriginalDefinition.ToDisplayString()))
                return true;
        }
        return false;
    }

    private static bool IsSequence(ITypeSymbol? type) =>
        type?.OriginalDefinition.ToDisplayString() is "System.Collections.Generic.IEnumerable<T>" or "System.Collections.IEnumerable";

    /// <summary>
    /// Only the nearest method declaration counts, and it must have no parameters, so a comparer's
    /// GetHashCode(T) is not excused.
    /// </summary>
    private static bool InsideGetHashCode(SyntaxNode node) =>
        node.Ancestors().OfType<MethodDeclarationSyntax>().FirstOrDefault() is { Identifier.Text: "GetHashCode", ParameterList.Parameters.Count: 0 };

    private void Report(SyntaxNode node, string what)
    {
        var members = MembersAround(node).ToList();
        // An exemption applies if it names any enclosing level, so naming a type covers everything
        // inside it. The list already holds only this file's entries.
        if (exemptions.Any(e => e.Member is null || members.Any(m => e.Member == m.Name || e.Member == m.Signature)))
            return;
        // Roslyn counts lines from zero, findings from one.
        var line = node.GetLocation().GetLineSpan().StartLinePosition.Line + 1;
        // Code outside any member or type, such as a using directive, has no signature and gets an
        // empty member name.
        if (_seen.Add((line, what)))
            Findings.Add(new DeterminismFinding(path, line, members.FirstOrDefault().Signature ?? "", what));
    }

    // The members and types around the node, innermost first: each name, and the name with the parameter
    // types as written.
    private static IEnumerable<(string Name, string Signature)> MembersAround(SyntaxNode node)
    {
        // Innermost first matters to Report, which shows the first entry as the member. Kinds
        // without a case, such as local functions, are passed over, so their code counts towards
        // the method or type around them.
        foreach (var ancestor in node.AncestorsAndSelf())
        {
            switch (ancestor)
            {
                case BaseMethodDeclarationSyntax method:
                    var name = method switch
                    {
                        MethodDeclarationSyntax m => m.Identifier.Text,
                        ConstructorDeclarationSyntax c => c.Identifier.Text,
                        OperatorDeclarationSyntax o => "operator " + o.OperatorToken.Text,
                        ConversionOperatorDeclarationSyntax c => "operator " + c.Type,
                        _ => "~",
                    };
                    // Types keep their written form, such as "float[]?", while modifiers like ref
                    // and out are left out. A conversion to float reads "operator
                    // float(FixedPoint)".
                    yield return (name, $"{name}({string.Join(", ", method.ParameterList.Parameters.Select(p => p.Type?.ToString()))})");
                    break;
                case PropertyDeclarationSyntax property:
                    yield return (property.Identifier.Text, property.Identifier.Text);
                    break;
                case BaseFieldDeclarationSyntax field:
                    // Fields declared together share one joined name, "a, b", and an exemption
                    // must give it whole.
                    var names = string.Join(", ", field.Declaration.Variables.Select(v => v.Identifier.Text));
                    yield return (names, names);
                    break;
                case BaseTypeDeclarationSyntax type:
                    yield return (type.Identifier.Text, type.Identifier.Text);
                    break;
            }
        }
    }
}
