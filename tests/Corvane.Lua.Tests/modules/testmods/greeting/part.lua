-- Required as "greeting.part".
return { answer = 42 }
