namespace CodeGen.Handlers;

/// <summary>The naming service the handlers format their text with.</summary>
public interface ICodeHelper
{
    bool CanAddType(Type type);

    string prefix { get; }

    string GetNameSpace(Type type);

    /// <summary>The name code refers to the type by: nested types joined with ".".</summary>
    string GetTypeName(Type type);

    /// <summary>The name reader, writer and helper operations are named after: no "." and no "+".</summary>
    string GetFuncName(Type type);
}
