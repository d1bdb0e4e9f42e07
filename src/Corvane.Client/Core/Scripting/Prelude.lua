-- Runs first in every environment; docs/scripts.md describes what it gives to scripts.
local bridge = ...

-- A global that is not set is looked up among the game's classes.
local classes = {}
setmetatable(_G, {
  __index = function(_, name)
    if classes[name] == nil and type(name) == "string" then
      local class = bridge:FindClass(name)
      if class then
        luanet.load_assembly(class.Assembly.FullName)
      end
      classes[name] = class and luanet.import_type(class.FullName) or false
    end
    return classes[name] or nil
  end,
})

-- Modules come from the game's content, never from the working directory or a native library.
package.searchers = {
  package.searchers[1],
  function(name)
    local source = bridge:ReadModule(name)
    if not source then
      return "no text asset '" .. name .. ".lua'"
    end
    return assert(load(source, "@" .. name .. ".lua", "t"))
  end,
}

function print(...)
  local texts = table.pack(...)
  for i = 1, texts.n do
    texts[i] = tostring(texts[i])
  end
  DebugLogger.Log(table.concat(texts, "\t"))
end

typeof = luanet.ctype

function delegate(class, func)
  local holder = bridge:NewHolder(typeof(class))
  holder.Value = func
  return holder.Value
end

function generic(target, method, class)
  return function(...)
    local isClass, owner = pcall(typeof, target)
    return bridge:CloseMethod(isClass and owner or target, method, typeof(class), select("#", ...))(...)
  end
end
