namespace CodeGen.Handlers;

public interface ITypeHandler
{
    bool CanAddType(Type type);

    /// <summary>The type's text; <paramref name="handlerTexts"/> receives each member handler's text in handler order.</summary>
    string DealType(Type type, List<string> handlerTexts);

    IReadOnlyList<IFiledHandler> GetFiledHandlers();

    /// <summary>Receives the class types met in members while a type's text is made; set by the walker.</summary>
    Action<Type> OfferType { get; set; }
}
