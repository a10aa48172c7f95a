-- The merchant's gear and the roulette's item wait in the table of items, each in its own place.
CREATE TABLE merchant_relics (
    id        INTEGER PRIMARY KEY AUTOINCREMENT,
    player_id INTEGER NOT NULL REFERENCES players ON DELETE CASCADE,
    code      INTEGER NOT NULL,
    name      TEXT NOT NULL,
    options   TEXT NOT NULL,
    price     INTEGER NOT NULL CHECK (price >= 0),
    currency  INTEGER NOT NULL,
    UNIQUE (player_id, code)
) STRICT;
