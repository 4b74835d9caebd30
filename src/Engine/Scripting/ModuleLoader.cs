namespace Engine.Scripting;

/// <summary>Finds the text of a module for <c>require</c>: the UTF-8 bytes of its source, or null when
/// this loader does not have it (the environment then asks its next loader).</summary>
public delegate byte[]? ModuleLoader(string moduleName);
