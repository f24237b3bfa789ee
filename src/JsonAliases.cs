// The containers of a JSON value tree. They are not Using items like the other aliases, which cannot carry a "?".
global using JsonDict = System.Collections.Generic.Dictionary<string, object?>;
global using JsonList = System.Collections.Generic.List<object?>;
