-- The words that a name or a chat line may not hold, masked through the client's word filter. The filter compares
-- characters exactly, so each word, written here in lower case, is also loaded capitalised and in capitals.
ShieldedWords = {}

local WORDS = {
    -- the valley's own curses
    "gloomrot", "muckbrain", "snivelwick", "toadspit",
    -- and some of the real world's
    "damn", "crap", "idiot", "stupid", "笨蛋", "傻瓜", "混蛋",
}

local loaded = false

local function load()
    local forms = {}
    for _, word in ipairs(WORDS) do
        forms[#forms + 1] = word
        forms[#forms + 1] = word:sub(1, 1):upper() .. word:sub(2)
        forms[#forms + 1] = word:upper()
    end
    RVShieldedWordManager.GetInstance():LoadShieldedWord(forms)
    loaded = true
end

-- The text with every shielded word in it masked by asterisks, and whether it held none.
function ShieldedWords.Mask(text)
    if not loaded then load() end
    local masked = RVShieldedWordManager.GetInstance():CheckShieldedWord(text)
    return masked, masked == text
end

return ShieldedWords
